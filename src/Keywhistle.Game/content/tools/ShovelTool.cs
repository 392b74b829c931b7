#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>Makes an in-hand shovel dig: the <see cref="Shovel"/> behaviour, a trigger around its blade, and the snow burst.</summary>
public static class ShovelTool
{
    /// <summary>The blade's place on the shovel (its handle runs up from there), and the reach of its trigger.</summary>
    public static readonly Vector3 BladeLocal = new(0, -0.5f, 0.05f);
    public static readonly Vector3 BladeReach = new(0.6f, 0.8f, 0.6f);

    public static Shovel Equip(SceneObject shovel)
    {
        shovel.Layer = ToolLayers.Ice;
        var blade = shovel.AddComponent<BoxCollider>();
        blade.IsTrigger = true;
        blade.Center = BladeLocal;
        blade.Size = BladeReach;
        var tool = shovel.AddComponent<Shovel>();
        tool.particles = SnowBurst(shovel);
        return tool;
    }

    private static SceneObject SnowBurst(SceneObject shovel)
    {
        var burst = new SceneObject("Snow burst", shovel, active: false);
        burst.Transform.LocalPosition = BladeLocal;
        var e = burst.AddComponent<ParticleEmitter>();
        e.Rate = 260; e.Lifetime = 0.6f; e.Speed = 2.6f; e.Spread = 0.9f;
        e.Gravity = new Vector3(0, -7, 0);
        e.StartColour = Palette.White; e.EndColour = Palette.Ice.WithAlpha(0);
        e.StartSize = 0.09f; e.EndSize = 0.04f;
        return burst;
    }
}
