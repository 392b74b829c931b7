#nullable enable
using Keywhistle.Platform;

/// <summary>Shows another label's text (the instructions panel repeats the instruction line).</summary>
public class TextMirror : Behaviour
{
    public TextLabel? source;
    private TextLabel? _label;

    protected override void OnCreate() => _label = GetComponent<TextLabel>();

    protected override void OnFrame()
    {
        if (source != null && _label != null && _label.Text != source.Text) _label.Text = source.Text;
    }
}
