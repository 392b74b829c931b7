namespace Keywhistle.Platform;

public sealed class NavigationWorld
{
    private readonly Engine _engine;
    internal NavigationWorld(Engine engine) => _engine = engine;
    internal void Update(float dt) { }
}
