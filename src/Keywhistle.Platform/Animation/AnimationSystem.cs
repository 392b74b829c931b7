namespace Keywhistle.Platform;

public sealed class AnimationSystem
{
    private readonly Engine _engine;
    internal AnimationSystem(Engine engine) => _engine = engine;
    internal void Update(float dt) { }
}
