#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>
/// A soft voice blip for each line the talk bubble shows, from the speaker and at the speaker's pitch. The speaker is
/// the character in a talking gesture, else the nearest other character within talking distance of the one the
/// player controls, else the controlled character.
/// </summary>
public class TalkSounds : Behaviour
{
    private const float TalkingDistance = 6f;

    // Wired by the scene builder; the line is the panel's label, when it has one.
    public SceneObject Panel = null!;
    public TextLabel? Line;
    public SceneObject[] Cast = Array.Empty<SceneObject>();

    private string? _shown;

    /// <summary>How high each voice is, by the character's tag.</summary>
    public static float PitchOf(string tag) => tag switch
    {
        CastTags.Manager => 1f,
        CastTags.Receptionist => 1.35f,
        CastTags.MaleStaff => 0.9f,
        CastTags.RoomService => 1.25f,
        CastTags.Security => 0.78f,
        CastTags.GroceryMan => 0.95f,
        CastTags.Waitress => 1.4f,
        CastTags.Chef => 0.84f,
        CastTags.Father => 0.86f,
        CastTags.Mother => 1.28f,
        CastTags.Daughter => 1.65f,
        CastTags.Son => 1.55f,
        _ => 1.1f,
    };

    protected override void OnLateFrame()
    {
        string? text = Panel != null && Panel.ActiveInHierarchy ? Line?.Text : null;
        if (text == _shown) return;
        _shown = text;
        if (string.IsNullOrWhiteSpace(text)) return;
        if (Speaker() is { } speaker)
            speaker.GetComponent<AudioSource>()?.PlayOneShot(GameSounds.VoiceBlip, 0.5f, PitchOf(speaker.Tag), SoundPriority.Story);
    }

    private SceneObject? Speaker()
    {
        var controlled = LevelManager.instance?.m_Player;
        foreach (var c in Cast)
            if (c != null && c.ActiveInHierarchy && IsTalking(c)) return c;
        SceneObject? nearest = null;
        float best = TalkingDistance;
        if (controlled != null)
            foreach (var c in Cast)
            {
                if (c == null || c == controlled || !c.ActiveInHierarchy) continue;
                float d = Vector3.Distance(c.Transform.Position, controlled.Transform.Position);
                if (d < best) { best = d; nearest = c; }
            }
        return nearest ?? controlled;
    }

    private static bool IsTalking(SceneObject character)
    {
        var state = character.GetComponent<Animator>()?.GetCurrentAnimatorStateInfo(0).Name;
        return state is HumanoidController.Talk or HumanoidController.TalkA or HumanoidController.TalkB or HumanoidController.LongTalk;
    }
}
