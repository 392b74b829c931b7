using System.Text.Json.Serialization;

/// <summary>One of the publisher's other apps, as the cross-promotion list names it; every member must be present.</summary>
[Serializable]
public class Game
{
    /// <summary>Identifier of the app; the game does not read it.</summary>
    [JsonRequired] public string GameId;
    /// <summary>The app's store link, opened on a tap.</summary>
    [JsonRequired] public string GameLink;
    /// <summary>Address of the picture for interstitial tiles.</summary>
    [JsonRequired] public string Interstitial;
    /// <summary>Address of the picture for banner tiles.</summary>
    [JsonRequired] public string Banner;
    /// <summary>Address of the picture for native tiles.</summary>
    [JsonRequired] public string Native;
}
