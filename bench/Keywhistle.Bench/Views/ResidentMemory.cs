using Microsoft.Win32.SafeHandles;

namespace Keywhistle.Bench.Views;

/// <summary>Resident memory, MB: the whole, and its anonymous, file-backed and shared-memory parts.</summary>
internal readonly record struct ResidentParts(double Total, double Anonymous, double File, double Shared)
{
    public override string ToString() => $"{Total:0} MB = anonymous {Anonymous:0} + files {File:0} + shared {Shared:0}";
}

/// <summary>
/// The process's peak resident memory between two reads, from the kernel's own high-water mark (VmHWM in
/// /proc/self/status), which each read sets back to the present size (5 written to /proc/self/clear_refs). So a peak
/// inside a frame is not missed, and each interval has a peak of its own rather than the whole process life's. Where
/// the high-water mark cannot be reset (not Linux), each read samples the present size instead. Reads allocate nothing.
/// </summary>
internal sealed class ResidentMemory : IDisposable
{
    private readonly SafeFileHandle _status, _clearRefs;
    private readonly byte[] _text = new byte[8192];

    public ResidentMemory()
    {
        try
        {
            _status = File.OpenHandle("/proc/self/status");
            _clearRefs = File.OpenHandle("/proc/self/clear_refs", FileMode.Open, FileAccess.Write);
            StartInterval();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _status?.Dispose();
            _clearRefs?.Dispose();
            (_status, _clearRefs) = (null, null);
        }
    }

    /// <summary>Whether peaks come from the kernel's high-water mark (else from samples at each read).</summary>
    public bool Exact => _clearRefs != null;

    /// <summary>The peak since the last call (or since made), MB; the next interval starts now.</summary>
    public double TakePeakMb()
    {
        if (!Exact) return Environment.WorkingSet / Mb;
        var status = Status();
        StartInterval();
        return Field(status, "VmHWM:"u8);
    }

    /// <summary>The resident size now and its parts.</summary>
    public ResidentParts Now()
    {
        if (!Exact) return new ResidentParts(Environment.WorkingSet / Mb, double.NaN, double.NaN, double.NaN);
        var status = Status();
        return new ResidentParts(Field(status, "VmRSS:"u8), Field(status, "RssAnon:"u8), Field(status, "RssFile:"u8), Field(status, "RssShmem:"u8));
    }

    private const double Mb = 1024.0 * 1024.0;

    private void StartInterval() => RandomAccess.Write(_clearRefs, "5"u8, 0);

    private ReadOnlySpan<byte> Status() => _text.AsSpan(0, RandomAccess.Read(_status, _text, 0));

    // A "Name:   123 kB" line of /proc/self/status, in MB.
    private static double Field(ReadOnlySpan<byte> text, ReadOnlySpan<byte> name)
    {
        int at = text.IndexOf(name);
        if (at < 0) return double.NaN;
        long kb = 0;
        foreach (byte b in text[(at + name.Length)..].TrimStart(" \t"u8))
        {
            if (b is < (byte)'0' or > (byte)'9') break;
            kb = kb * 10 + (b - '0');
        }
        return kb / 1024.0;
    }

    public void Dispose()
    {
        _status?.Dispose();
        _clearRefs?.Dispose();
    }
}
