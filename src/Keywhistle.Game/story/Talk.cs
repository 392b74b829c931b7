using Keywhistle.Platform;

/// <summary>A marker some characters carry; it does nothing.</summary>
public class Talk : Behaviour
{
    protected override void OnFirstFrame() { }

    protected override void OnFrame() { }

    public void Sentences() { }
}
