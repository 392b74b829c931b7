// Minimal placeholder; replaced by its owner.
using Keywhistle.Platform;

public class LogoPresetation : Behaviour
{
    public static bool firstLaunch = true;
}
