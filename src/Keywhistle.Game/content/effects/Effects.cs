#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>Particle objects: the success burst, fire, the extinguisher's spray, sparkles.</summary>
public static class Effects
{
    /// <summary>A burst of confetti sparkles; a copy is made at each success.</summary>
    public static SceneObject SuccessBurst(SceneObject? parent)
    {
        var obj = new SceneObject("Success particles", parent);
        var e = obj.AddComponent<ParticleEmitter>();
        e.Burst = 80; e.Loop = false; e.Lifetime = 1.8f; e.Speed = 4f; e.Spread = 1f;
        e.Gravity = new Vector3(0, -4, 0);
        e.StartColour = Colour.Hex(0xF2C14E); e.EndColour = Colour.Hex(0xE36F9E, 0);
        e.StartSize = 0.12f; e.EndSize = 0.06f;
        return obj;
    }

    public static SceneObject Fire(SceneObject parent, string name, Vector3 localPosition, float size = 1f)
    {
        var e = Emitter(parent, name, localPosition);
        e.Rate = 60 * size; e.Lifetime = 0.8f; e.Speed = 1.4f * size; e.Spread = 0.25f;
        e.Gravity = new Vector3(0, 1.5f, 0);
        e.StartColour = Colour.Hex(0xFFD23F); e.EndColour = Colour.Hex(0xE0401F, 0);
        e.StartSize = 0.28f * size; e.EndSize = 0.05f;
        LoopWhileActive.On(e.GameObject, EffectSounds.Fire, Math.Min(0.8f, 0.2f + 0.3f * size), 16f, EffectSounds.FireOut);
        return e.GameObject;
    }

    /// <summary>
    /// The extinguisher's spray: white foam along the object's forward axis, shown while its object is active. It is
    /// built switched off; a spray job switches it on for as long as the manager sprays.
    /// </summary>
    public static SceneObject Spray(SceneObject parent, string name, Vector3 localPosition)
    {
        var e = Emitter(parent, name, localPosition);
        e.Rate = 90; e.Lifetime = 0.7f; e.Speed = 5f; e.Spread = 0.12f;
        e.Gravity = new Vector3(0, -2, 0);
        e.StartColour = Colour.Hex(0xFFFFFF); e.EndColour = Colour.Hex(0xDDEEFF, 0);
        e.StartSize = 0.1f; e.EndSize = 0.3f;
        LoopWhileActive.On(e.GameObject, EffectSounds.Spray, 0.25f, 14f);
        e.GameObject.SetActive(false);
        return e.GameObject;
    }

    public static SceneObject Sparkles(SceneObject parent, string name, Vector3 localPosition)
    {
        var e = Emitter(parent, name, localPosition);
        e.Rate = 14; e.Lifetime = 1.2f; e.Speed = 0.6f; e.Spread = 0.5f;
        e.Gravity = new Vector3(0, 0.5f, 0);
        e.StartColour = Colour.Hex(0xFFF4B0); e.EndColour = Colour.Hex(0xFFFFFF, 0);
        e.StartSize = 0.08f; e.EndSize = 0.02f;
        return e.GameObject;
    }

    private static ParticleEmitter Emitter(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj.AddComponent<ParticleEmitter>();
    }
}
