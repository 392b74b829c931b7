/*
 * Checks and moves one option's value; a null choice list marks a plain range, and Allows, Stepped
 * and Next branch on it.
 */
#nullable enable
/// <summary>The values an option may take: a range, or a list of choices in the order the menu shows them.</summary>
public sealed class SettingRule
{
    private readonly int[]? _choices;

    private SettingRule(int @default, int min, int max, int[]? choices)
    {
        Default = @default;
        Min = min;
        Max = max;
        _choices = choices;
    }

    public int Default { get; }
    private int Min { get; }
    private int Max { get; }

    public static SettingRule Range(int @default, int min, int max) => new(@default, min, max, null);
    public static SettingRule Choice(int @default, params int[] choices) => new(@default, choices.Min(), choices.Max(), choices);
    public static SettingRule Flag(int @default) => Choice(@default, 0, 1);

    public bool Allows(int value) => _choices == null ? value >= Min && value <= Max : Array.IndexOf(_choices, value) >= 0;

    public int Stepped(int value, int steps, int step)
    {
        if (_choices == null) return Math.Clamp(value + steps * step, Min, Max);
        // An unlisted value has index -1, so one step up lands on the first choice; the step size
        // is ignored here.
        int index = Math.Clamp(Array.IndexOf(_choices, value) + steps, 0, _choices.Length - 1);
        return _choices[index];
    }

    /// <summary>
    /// Wraps past the last choice, so a flag at 1 goes to 0; a range value comes back unchanged.
    /// </summary>
    public int Next(int value) => _choices == null ? value : _choices[(Array.IndexOf(_choices, value) + 1) % _choices.Length];
}
