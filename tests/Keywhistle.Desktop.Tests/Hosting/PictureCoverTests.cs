/*
 * Checks when PictureCover.Find reports that the UI hides the whole picture: it gives the colour
 * of the covering image, or null when the picture can be seen. The first test builds a small
 * canvas and changes one thing per case, and the second steps the real game through the start of
 * its intro.
 */
using System.Numerics;
using Keywhistle.Desktop.Cli;
using Keywhistle.Desktop.Hosting;
using Keywhistle.Platform;

namespace Keywhistle.Desktop.Tests.Hosting;

public class PictureCoverTests
{
    /// <summary>
    /// None leaves the cover as built and is the one case that hides the picture. Each other value
    /// breaks a single condition, so a failing row names the rule concerned.
    /// </summary>
    public enum Change { None, Faded, Translucent, Sprite, Rounded, PartFilled, Smaller, OnButton, ImageOff, ObjectOff, CanvasOff }

    [Theory]
    [InlineData(Change.None, true)]
    [InlineData(Change.Faded, false)]
    [InlineData(Change.Translucent, false)]
    [InlineData(Change.Sprite, false)]
    [InlineData(Change.Rounded, false)]
    [InlineData(Change.PartFilled, false)]
    [InlineData(Change.Smaller, false)]
    [InlineData(Change.OnButton, false)]
    [InlineData(Change.ImageOff, false)]
    [InlineData(Change.ObjectOff, false)]
    [InlineData(Change.CanvasOff, false)]
    public void Only_a_plain_opaque_image_over_the_whole_window_hides_the_picture(Change change, bool hides)
    {
        var engine = new Engine();
        engine.NewEmptyScene();
        var canvasObject = new SceneObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        // The cover sits on a panel, as a screen's backdrop does, and other elements come before it.
        UiBuilders.Backdrop(canvasObject, "Under", new Colour(0.2f, 0.4f, 0.6f, 0.5f));
        var panel = new SceneObject("Panel", canvasObject);
        panel.AddComponent<RectTransform>().Stretch();
        var cover = UiBuilders.Backdrop(panel, "Cover", Colour.Black);
        var image = cover.GetComponent<Image>()!;
        switch (change)
        {
            // Nearly opaque is not enough: at 0.99 a trace of the picture still shows through.
            case Change.Faded: image.SetFadeAlpha(0.99f); break;
            case Change.Translucent: image.Colour = Colour.Black with { A = 0.9f }; break;
            case Change.Sprite: image.Sprite = "circle"; break;
            case Change.Rounded: image.CornerRadius = 8; break;
            case Change.PartFilled: (image.FillMethod, image.FillAmount) = (FillMethod.Horizontal, 0.5f); break;
            // Centred at 1200 by 700, the cover leaves a border of the window free.
            case Change.Smaller: cover.GetComponent<RectTransform>()!.Set(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 700)); break;
            // The button goes on the cover's parent and the image itself stays as it was, so Find
            // has to take the parents into account.
            case Change.OnButton: panel.AddComponent<Button>(); break;
            case Change.ImageOff: image.Enabled = false; break;
            case Change.ObjectOff: cover.SetActive(false); break;
            case Change.CanvasOff: canvas.Enabled = false; break;
        }

        // In the cases where the cover is switched off, the backdrop named Under still fills the
        // canvas, but at an alpha of 0.5 it must not be reported in its place.
        Assert.Equal(hides ? Colour.Black : null, PictureCover.Find(engine.Ui));
    }

    [Fact]
    public void The_intro_opens_on_black_and_the_picture_shows_as_it_fades_in()
    {
        using var game = new HostedGame(new LaunchOptions());
        // The window's first frame: Raylib gives no frame time before a frame was presented.
        game.Engine.Frame(0, new InputSnapshot { WindowSize = new Vector2(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight) });
        Assert.Equal(Colour.Black, PictureCover.Find(game.Engine.Ui));

        // One frame of a sixtieth is enough to start the fade, and from then on the picture has to
        // be drawn.
        game.Step();
        Assert.Null(PictureCover.Find(game.Engine.Ui));
    }
}
