/*
 * Keeps mission progress in static fields, which hold their values until code writes them again.
 * LevelManager's success sequence drops the arrow flag at once but sets the cleared flag only
 * after its 3 s wait, so levelCleared stays behind islevelEnded for that time.
 */
using Keywhistle.Platform;
using System.Numerics;

namespace Utiltiy;

/// <summary>Facts about the level being played that outlive the level scene (restarts keep them).</summary>
public static class LevelState
{
    private static bool level;
    private static int failCounter;
    public static bool needarrow;
    public static bool bike;
    public static bool vehicle;
    /// <summary>Story mission being played, 1 to 10; 0 before the first level start.</summary>
    public static int CurrentLevel;
    public static Vector3 pointer;

    /// <summary>
    /// Runs before the first use of the class; without it needarrow would start false, the language
    /// default, instead of true.
    /// </summary>
    static LevelState() => Reset();

    internal static void Reset()
    {
        level = false;
        failCounter = 0;
        needarrow = true;
        bike = false;
        vehicle = false;
        CurrentLevel = 0;
        pointer = Vector3.Zero;
    }

    public static void MakelevelCleared() => level = true;

    public static void levelUncleared() => level = false;

    public static bool levelCleared() => level;

    public static bool isArrowNeeded() => needarrow;

    public static void makeArrowNeeded() => needarrow = true;

    public static void ArrowNotNeeded() => needarrow = false;

    public static void increasefailCounter() => failCounter += 1;

    public static int getfailCounter() => failCounter;

    public static void resetfailCounter() => failCounter = 0;
}
