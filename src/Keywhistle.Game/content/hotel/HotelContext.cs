#nullable enable
using Keywhistle.Platform;
using Utiltiy;

/// <summary>What the mission builders need of the hotel: the cast, the HUD, the managers and the rooms.</summary>
public sealed class HotelContext
{
    // The scene's build steps set every reference before a mission builder reads it.
    public Scene Scene = null!;
    /// <summary>The mission the stored level index will set up (0 when none): in-hand items are dressed for it.</summary>
    public int Mission;
    public SceneObject Root = null!;
    public SceneObject LevelManagerObject = null!;
    public LevelManager LevelManager = null!;
    public SceneObject GameManagerObject = null!;
    public GameManagerMaster GameManager = null!;
    public SceneObject CameraObject = null!;
    public HotelCast Cast = null!;
    public HotelHud Hud = null!;
    public SceneObject Office = null!, Lobby = null!, GuestRoom = null!, Kitchen = null!, Restaurant = null!, Storage = null!,
        Lawn = null!, Parking = null!, ServicePath = null!;

    public LevelBehaviours Story => LevelManager.lbehaviours;
}
