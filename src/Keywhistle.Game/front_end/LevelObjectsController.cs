/// <summary>Process-wide counters that the shovel and the level manager update.</summary>
public static class LevelObjectsController
{
    public static bool isPlayerDead;
    public static int mCars, mHits, mPeople, mAnimals;
    public static string mName = "";
    public static List<string> Names = new();

    public static void Reset()
    {
        isPlayerDead = false;
        mCars = mHits = mPeople = mAnimals = 0;
        mName = "";
        Names = new List<string>();
    }
}
