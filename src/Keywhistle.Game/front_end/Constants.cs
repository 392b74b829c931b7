// Minimal placeholder; replaced by its owner.
public static class Constants
{
    public static string PACKAGE_NAME = "com.marrowby.keywhistle";
}
