using Keywhistle.Platform;

/// <summary>An inside face that also tells the story, once per opening, on the first frame after the entry.</summary>
public class DoorOpenExtension : DoorOpenInside
{
    protected override void OnFrame()
    {
        if (!doorOpened) return;
        LevelManager.instance?.lbehaviours?.GenericTrigger();
        doorOpened = false;
    }
}
