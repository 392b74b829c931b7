namespace Keywhistle.Platform;

public sealed class SequenceSystem
{
    private readonly Engine _engine;
    internal SequenceSystem(Engine engine) => _engine = engine;
    internal void Update(float dt) { }
}
