#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// Puts the ear at the head of the character the player controls and turns it with the camera. The follow camera
/// hangs eight metres behind and above, often on the far side of a wall; heard from there, the player's own steps
/// would be faint and muffled and the room the character stands in would not be the room one hears. Turning with
/// the camera keeps left on screen left in the ears. With no controlled character the camera is the ear.
/// </summary>
public class SoundListener : Behaviour
{
    private const float HeadHeight = 1.6f;
    public int OcclusionMask;

    protected override void OnEnabled() => GameObject.Scene.Engine.Audio.OcclusionMask = OcclusionMask;

    protected override void OnDisabled() => GameObject.Scene.Engine.Audio.OcclusionMask = 0;

    protected override void OnLateFrame()
    {
        var player = LevelManager.instance?.m_Player;
        var position = player != null && !player.IsDestroyed ? player.Transform.Position + new Vector3(0, HeadHeight, 0) : Transform.Position;
        GameObject.Scene.Engine.Audio.SetListener(position, Transform.Forward);
    }
}
