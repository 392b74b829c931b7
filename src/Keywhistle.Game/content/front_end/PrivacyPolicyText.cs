/*
 * Holds the policy as two constant strings, a summary that asks for acceptance and a full text
 * with blank lines between its paragraphs.
 */
#nullable enable
/// <summary>The game's privacy policy, shown in the game.</summary>
public static class PrivacyPolicyText
{
    public const string Summary =
        "Keywhistle keeps your progress on this computer. It has no accounts and collects no personal "
        + "information. Please accept the privacy policy to play.";

    /// <summary>
    /// The wording describes what saving, ads, Reset, links and Share do, so a change to one of
    /// those needs a matching change here.
    /// </summary>
    public const string Full =
        "Keywhistle saves your progress, score, vehicles and choices in a settings file on this computer, and "
        + "nowhere else. The game has no accounts and asks for no personal information.\n\n"
        + "The ads in this edition come from the game itself. Your answer to the ads question is saved with your "
        + "settings; Reset in the main menu deletes it together with everything else.\n\n"
        + "Rate, More games and the store links open pages in your web browser, whose own privacy rules then apply. "
        + "Share copies a short text to your clipboard and sends nothing.";
}
