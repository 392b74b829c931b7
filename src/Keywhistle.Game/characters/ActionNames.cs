#nullable enable
using Keywhistle.Platform;

/// <summary>The action button's caption for the job a spot arms.</summary>
public static class ActionNames
{
    public static string For(pickItem.JOBTYPE job) => job switch
    {
        pickItem.JOBTYPE.PICKUP_ITEM => "PICK UP",
        pickItem.JOBTYPE.PLACE_ITEM => "PUT DOWN",
        pickItem.JOBTYPE.THROW_PARTICLES => "SPRAY",
        pickItem.JOBTYPE.SWITCH_ITEM_STATE => "USE",
        _ => "TALK",
    };

    /// <summary>Writes the caption into the button's text label, when it has one.</summary>
    public static void Label(Button button, pickItem.JOBTYPE job)
    {
        var text = button.GetComponentInChildren<TextLabel>(includeInactive: true);
        if (text != null) text.Text = For(job);
    }
}
