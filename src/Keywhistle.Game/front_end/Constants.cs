/// <summary>The app's identifiers: package, product name and the publisher's store page.</summary>
public static class Constants
{
    public const string PACKAGE_NAME = "com.marrowby.keywhistle";
    public const string GAME_FULLNAME = "Keywhistle";
    public const string MORE_APPS_URL = "market://search?q=pub: Marrowby Games";
}
