using System.Drawing;

namespace Keywhistle.Desktop.Hosting;

/// <summary>Where a window of a stored size and place opens: there if it lies wholly on one screen, else centred on the first screen it fits, else on the first screen, shrunk to it.</summary>
internal static class WindowFit
{
    public static Rectangle Place(Rectangle stored, bool hasPosition, IReadOnlyList<Rectangle> screens)
    {
        if (screens.Count == 0) return stored;
        if (hasPosition)
            foreach (var screen in screens)
                if (screen.Contains(stored)) return stored;
        foreach (var screen in screens)
            if (stored.Width <= screen.Width && stored.Height <= screen.Height) return Centre(stored.Size, screen);
        var first = screens[0];
        return Centre(new Size(Math.Min(stored.Width, first.Width), Math.Min(stored.Height, first.Height)), first);
    }

    private static Rectangle Centre(Size size, Rectangle screen) =>
        new(screen.X + (screen.Width - size.Width) / 2, screen.Y + (screen.Height - size.Height) / 2, size.Width, size.Height);
}
