#nullable enable
using Keywhistle.Platform;

/// <summary>The sections of the settings screen, in tab order.</summary>
public enum SettingsSection { Sound, Display, Controls, Text, Assist, Privacy }

/// <summary>
/// The settings screen: one section shown at a time, every row's value refreshed from stored settings each frame
/// while open, key capture for rebinding, "Defaults" for the shown section and "Back" to the screen below.
/// Changes are stored at once; the host and the game read them from there.
/// </summary>
public class SettingsMenu : Behaviour
{
    private readonly Dictionary<SettingsSection, SceneObject> _pages = new();
    private readonly Dictionary<SettingsSection, Button> _tabs = new();
    private readonly List<(TextLabel Label, Func<string> Text)> _values = new();
    private long _captureFrame = -1;

    // Wired by the scene builder.
    public Button defaultsButton = null!;
    public SoundClip? click;

    public SettingsSection Section { get; private set; }
    private BoundAction? _capturing;

    /// <summary>The action waiting for its new key, if any; meanwhile the keys go to it alone.</summary>
    public BoundAction? Capturing
    {
        get => _capturing;
        private set
        {
            _capturing = value;
            GameObject.Scene.Engine.Ui.Focus.CapturingKeys = value != null;
        }
    }

    public void AddPage(SettingsSection section, SceneObject page, Button tab)
    {
        _pages[section] = page;
        _tabs[section] = tab;
    }

    /// <summary>A label that shows a value; refreshed while the screen is open.</summary>
    public void Show(TextLabel label, Func<string> text) => _values.Add((label, text));

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Shows the screen over whatever is open; Back hides it again, so the player is where they were.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        ShowSection(SettingsSection.Sound);
        GameObject.Scene.Engine.Ui.Focus.Set(_tabs[SettingsSection.Sound]);
        Refresh();
    }

    public void Back()
    {
        PlayClick();
        Capturing = null;
        GameObject.SetActive(false);
    }

    public void ShowSection(SettingsSection section)
    {
        Section = section;
        Capturing = null;
        foreach (var (key, page) in _pages) page.SetActive(key == section);
        foreach (var (key, tab) in _tabs)
        {
            var colour = key == section ? UiKit.Accent : UiKit.Neutral;
            // A tab is a panel with its label.
            tab.GetComponent<Image>()!.Colour = colour;
            tab.GetComponentInChildren<TextLabel>()!.Colour = UiKit.TextOn(colour);
        }
        defaultsButton.Interactable = section != SettingsSection.Privacy;
    }

    public void Defaults()
    {
        PlayClick();
        Capturing = null;
        SettingsDefaults.Restore(Section);
    }

    /// <summary>Waits for the next key; it becomes the action's key (swapping with the action that had it).</summary>
    public void Capture(BoundAction action)
    {
        if (Capturing != null) return;
        PlayClick();
        Capturing = action;
        _captureFrame = GameObject.Scene.Engine.Clock.FrameCount;
    }

    protected override void OnFrame()
    {
        if (Capturing is BoundAction action && GameObject.Scene.Engine.Clock.FrameCount > _captureFrame)
        {
            if (Keyboard.WasPressed(Key.PadEast)) Capturing = null;
            else if (Keyboard.KeyCodePressed != 0 && KeyCodes.IsKey(Keyboard.KeyCodePressed))
            {
                KeyBindings.Bind(action, Keyboard.KeyCodePressed);
                Capturing = null;
            }
        }
        Refresh();
    }

    // A screen closed (or its scene unloaded) mid-capture gives the keys back.
    protected override void OnDisabled()
    {
        if (Capturing != null) Capturing = null;
    }

    private void Refresh()
    {
        foreach (var (label, text) in _values)
        {
            if (!label.GameObject.ActiveInHierarchy) continue;
            string now = text();
            if (!string.Equals(label.Text, now, StringComparison.Ordinal)) label.Text = now;
        }
    }

    public void PlayClick()
    {
        var source = GetComponent<AudioSource>();
        if (source != null && click != null) source.PlayOneShot(click, 0.8f);
    }
}
