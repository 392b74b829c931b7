/*
 * Keeps one GPU texture per raw image and compares version numbers to decide when to upload.
 * TextureOf creates the slot and refreshes it on demand, while ForgetDestroyed and Dispose release
 * textures. The slots own their textures, so a caller must not unload one or hold it past the next
 * change of its image.
 */
using Keywhistle.Platform;
using Raylib_cs;

namespace Keywhistle.Desktop.Ui;

/// <summary>Textures for raw images, uploaded again whenever an image's pixels change.</summary>
internal sealed unsafe class RawImageTextures : IDisposable
{
    private sealed class Slot
    {
        public Texture2D Texture;
        public int Version = -1;
        public bool Loaded;
    }

    private readonly Dictionary<RawImage, Slot> _slots = new();
    /// <summary>
    /// Collected first and removed after the loop, so the dictionary isn't changed while it is
    /// enumerated; the list is reused between calls.
    /// </summary>
    private readonly List<RawImage> _gone = new();

    /// <summary>The image's texture, or null when it has no pixels.</summary>
    public Texture2D? TextureOf(RawImage image)
    {
        if (!_slots.TryGetValue(image, out var slot)) _slots[image] = slot = new Slot();
        if (slot.Version != image.Version)
        {
            // Recorded even when there are no pixels, so an empty image isn't tried again until
            // its version changes.
            slot.Version = image.Version;
            Upload(slot, image);
        }
        return slot.Loaded ? slot.Texture : null;
    }

    /// <summary>Frees textures of raw images that were destroyed.</summary>
    public void ForgetDestroyed()
    {
        _gone.Clear();
        foreach (var (image, slot) in _slots)
            if (image.IsDestroyed)
            {
                Unload(slot);
                _gone.Add(image);
            }
        foreach (var image in _gone) _slots.Remove(image);
    }

    private static void Upload(Slot slot, RawImage image)
    {
        if (image.Pixels == null)
        {
            Unload(slot);
            return;
        }
        // A texture of unchanged size is overwritten in place and keeps its filter; any other size
        // needs a new one.
        if (slot.Loaded && slot.Texture.Width == image.PixelWidth && slot.Texture.Height == image.PixelHeight)
        {
            fixed (byte* pixels = image.Pixels) Raylib.UpdateTexture(slot.Texture, pixels);
            return;
        }
        Unload(slot);
        // The array stays pinned while Raylib copies it to the GPU. It belongs to the image, so
        // the picture must not be passed to UnloadImage.
        fixed (byte* pixels = image.Pixels)
        {
            var picture = new Raylib_cs.Image
            {
                Data = pixels,
                Width = image.PixelWidth,
                Height = image.PixelHeight,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            slot.Texture = Raylib.LoadTextureFromImage(picture);
        }
        Raylib.SetTextureFilter(slot.Texture, TextureFilter.Bilinear);
        slot.Loaded = true;
    }

    private static void Unload(Slot slot)
    {
        // The flag makes repeated calls harmless, as when Dispose meets a slot already emptied.
        if (!slot.Loaded) return;
        Raylib.UnloadTexture(slot.Texture);
        slot.Loaded = false;
    }

    public void Dispose()
    {
        foreach (var slot in _slots.Values) Unload(slot);
        _slots.Clear();
    }
}
