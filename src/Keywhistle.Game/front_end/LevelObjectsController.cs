// Minimal placeholder; replaced by its owner.
public static class LevelObjectsController
{
    public static int mPeople;
}
