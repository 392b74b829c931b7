#nullable enable
/// <summary>
/// One to three stars by the seconds left on the countdown when a mission is won. The thresholds leave room over
/// the bot's plain run (which earns three) for a player who looks around.
/// </summary>
public static class MissionStars
{
    public const int Most = 3;

    // Seconds left for three stars and for two, by mission number (index 0 unused).
    private static readonly (float Three, float Two)[] Thresholds =
    {
        (0, 0),
        (210, 170), (170, 90), (220, 200), (180, 120), (200, 150),
        (200, 160), (200, 160), (220, 190), (170, 90), (160, 70),
    };

    public static bool IsMission(int mission) => mission >= 1 && mission < Thresholds.Length;

    public static float ThreeStarsLeft(int mission) => Thresholds[mission].Three;

    public static float TwoStarsLeft(int mission) => Thresholds[mission].Two;

    public static int For(int mission, float secondsLeft)
    {
        if (!IsMission(mission)) throw new ArgumentOutOfRangeException(nameof(mission), mission, "missions are 1 to 10");
        var (three, two) = Thresholds[mission];
        return secondsLeft >= three ? 3 : secondsLeft >= two ? 2 : 1;
    }
}
