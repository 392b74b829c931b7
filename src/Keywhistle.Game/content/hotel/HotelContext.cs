using Keywhistle.Platform;
using Utiltiy;

/// <summary>What the mission builders need of the hotel: the cast, the HUD, the managers and the rooms.</summary>
public sealed class HotelContext
{
    public Scene Scene;
    /// <summary>The mission the stored level index will set up (0 when none): in-hand items are dressed for it.</summary>
    public int Mission;
    public SceneObject Root;
    public SceneObject LevelManagerObject;
    public LevelManager LevelManager;
    public SceneObject GameManagerObject;
    public GameManagerMaster GameManager;
    public SceneObject CameraObject;
    public HotelCast Cast;
    public HotelHud Hud;
    public SceneObject Office, Lobby, GuestRoom, Kitchen, Restaurant, Storage, Lawn, Parking, ServicePath;

    public LevelBehaviours Story => LevelManager.lbehaviours;
}
