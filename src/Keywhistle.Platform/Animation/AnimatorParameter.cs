/*
 * Holds a parameter's fixed name, type and defaults, which AnimatorParameterValues copies into
 * each animator's own arrays at the parameter's index.
 */
namespace Keywhistle.Platform;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>A named controller parameter and the value an animator starts with.</summary>
public sealed class AnimatorParameter
{
    public string Name { get; }
    public AnimatorParameterType Type { get; }
    public float DefaultFloat { get; }
    public int DefaultInt { get; }
    public bool DefaultBool { get; }

    /// <summary>
    /// The controller passes at most the default that matches the type; the rest stay zero or
    /// false, so triggers start unset.
    /// </summary>
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultFloat = 0, int defaultInt = 0, bool defaultBool = false)
    {
        Name = name;
        Type = type;
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
        DefaultBool = defaultBool;
    }
}
