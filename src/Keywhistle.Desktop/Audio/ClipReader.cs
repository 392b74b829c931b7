namespace Keywhistle.Desktop.Audio;

/// <summary>
/// Hands out a clip's samples in order, a buffer at a time: round and round without a gap for a loop, silence after
/// the end otherwise. Samples come out within -1..1 (NaN as 0), as the 16-bit sounds do.
/// </summary>
internal sealed class ClipReader
{
    private float[] _samples = [];
    private bool _loop;
    private int _position;

    /// <summary>True once a clip that does not loop has been read to its end.</summary>
    public bool Finished { get; private set; } = true;

    public void Start(float[] samples, bool loop)
    {
        _samples = samples;
        _loop = loop;
        Rewind();
    }

    public void Rewind()
    {
        _position = 0;
        Finished = _samples.Length == 0;
    }

    public void Read(Span<float> into)
    {
        int written = 0;
        while (written < into.Length && !Finished)
        {
            int count = Math.Min(into.Length - written, _samples.Length - _position);
            Pcm.Clamp(_samples.AsSpan(_position, count), into.Slice(written, count));
            written += count;
            _position += count;
            if (_position < _samples.Length) continue;
            if (_loop) _position = 0;
            else Finished = true;
        }
        into[written..].Clear();
    }
}
