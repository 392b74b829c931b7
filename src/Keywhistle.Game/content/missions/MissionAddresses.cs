/*
 * Maps a mission number to the address table MissionCheck verifies; mission 10's table sits in
 * Mission09, and a number outside 1 to 10 throws, so a new mission needs an arm here.
 */
#nullable enable
/// <summary>Each mission's addresses, kept beside its set-up.</summary>
public static class MissionAddresses
{
    public static MissionAddress[] For(int mission) => mission switch
    {
        1 => Mission01.Addresses,
        2 => Mission02.Addresses,
        3 => Mission03.Addresses,
        4 => Mission04.Addresses,
        5 => Mission05.Addresses,
        6 => Mission06.Addresses,
        7 => Mission07.Addresses,
        8 => Mission08.Addresses,
        9 => Mission09.Addresses,
        10 => Mission09.Mission10Addresses,
        _ => throw new ArgumentOutOfRangeException(nameof(mission)),
    };
}
