/*
 * Follows the static gameplay.count every frame and shows that vehicle's name in capitals, or
 * nothing when the index is out of range, assigning the label only on change.
 */
#nullable enable
using Keywhistle.Platform;

/// <summary>Names the vehicle on display in the showroom.</summary>
public class ShowroomNameplate : Behaviour
{
    private TextLabel? label;

    protected override void OnCreate() => label = GetComponent<TextLabel>();

    protected override void OnFrame()
    {
        var name = gameplay.count is >= 0 and < ShowroomVehicles.Count ? ShowroomVehicles.Names[gameplay.count].ToUpperInvariant() : "";
        if (label != null && label.Text != name) label.Text = name;
    }
}
