/*
 * Checks how keyboard, pointer, pad and on-screen stick input reaches game code, by feeding
 * hand-made InputSnapshot values to the engine frame by frame. xUnit builds a new instance for
 * each test case, so the constructor sets up another canvas and stick and subscribes two lists to
 * the static joystick events. Tests then advance frames through Pointer, Frame or Run and read the
 * result from Keyboard, AnyInput, the stick or the recorded events. For a drag, the press frame
 * has to come before the frames that move or release the pointer.
 */
using System.Numerics;
using Keywhistle.Platform.Tests.Core;

namespace Keywhistle.Platform.Tests.Input;

public class InputTests
{
    private static readonly Vector2 StickCentre = new(200, 520);
    /// <summary>
    /// Started in a field initialiser, so it runs before the constructor body creates scene
    /// objects.
    /// </summary>
    private readonly Engine _engine = TestEngine.Start();
    private readonly SceneObject _canvas;
    private readonly VirtualJoystick _stick;
    private readonly List<JoystickMove> _moves = new();
    private readonly List<JoystickMove> _ends = new();

    public InputTests()
    {
        _canvas = new SceneObject("canvas");
        _canvas.AddComponent<Canvas>();
        var stickObject = new SceneObject("MoveStick", _canvas);
        // The position counts from the canvas centre at (640, 360), so the stick gets (200, 520) -
        // (640, 360) = (-440, 160). Its size of 200 gives the radius of 100 that the expected axis
        // values rest on.
        stickObject.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), StickCentre - new Vector2(640, 360), new Vector2(200, 200));
        _stick = stickObject.AddComponent<VirtualJoystick>();
        VirtualJoystick.Moved += _moves.Add;
        VirtualJoystick.MoveEnded += _ends.Add;
    }

    /// <summary>
    /// Runs one frame with the given pointer state. Held defaults to true, so a bare call continues
    /// a drag, and a release must pass held: false as well as released: true.
    /// </summary>
    private void Pointer(Vector2 at, bool pressed = false, bool held = true, bool released = false) =>
        _engine.Frame(1f / 60, new InputSnapshot { PointerPosition = at, PointerPressed = pressed, PointerHeld = held, PointerReleased = released });

    [Fact]
    public void Keys_are_pressed_only_in_their_first_frame_and_held_while_down()
    {
        _engine.Frame(1f / 60, new InputSnapshot().Press(Key.Escape));
        Assert.True(Keyboard.WasPressed(Key.Escape) && Keyboard.IsHeld(Key.Escape));
        Assert.False(Keyboard.WasPressed(Key.C));

        // A held key without a new press must drop out of WasPressed but stay in IsHeld.
        _engine.Frame(1f / 60, new InputSnapshot().Hold(Key.Escape));
        Assert.False(Keyboard.WasPressed(Key.Escape));
        Assert.True(Keyboard.IsHeld(Key.Escape));

        _engine.Frame(1f / 60);
        Assert.False(Keyboard.IsHeld(Key.Escape));
    }

    /// <summary>
    /// A held pointer expects false twice: holding it is no new press, and it does not count as the
    /// confirm hold, unlike space and pad south.
    /// </summary>
    [Theory]
    [InlineData("named key", true, false)]
    [InlineData("other key", true, false)]
    [InlineData("pointer", true, false)]
    [InlineData("held space", false, true)]
    [InlineData("held pad south", false, true)]
    [InlineData("held pointer", false, false)]
    [InlineData("nothing", false, false)]
    public void Any_press_and_the_confirm_hold_read_every_device(string what, bool pressed, bool confirmHeld)
    {
        var engine = TestEngine.Start();
        var input = new InputSnapshot();
        switch (what)
        {
            case "named key": input.Press(Key.C); break;
            case "other key": input.OtherPressed = true; break;
            case "pointer": input.PointerPressed = input.PointerHeld = true; break;
            case "held space": input.Hold(Key.Space); break;
            case "held pad south": input.PadSouthHeld = true; break;
            case "held pointer": input.PointerHeld = true; break;
        }
        engine.Frame(0.02f, input);

        Assert.Equal(pressed, AnyInput.WasPressed);
        Assert.Equal(confirmHeld, AnyInput.ConfirmHeld);
        // The same snapshot is fed again after EndFrame, so a press from the first frame must not
        // be reported twice.
        input.EndFrame();
        engine.Frame(0.02f, input);
        Assert.False(AnyInput.WasPressed);
    }

    /// <summary>
    /// Axes are the offset over the radius of 100, with Y negated: (60, -80) gives (0.6, 0.8). An
    /// offset of (-300, -300) is cut to unit length, about (-0.707, 0.707), not to (-1, 1). An
    /// offset of 50 still gives 0.5, so values outside the dead zone are not rescaled.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, 1f)]     // dragging up (UI y grows down) is forward
    [InlineData(0f, 100f, 0f, -1f)]
    [InlineData(60f, -80f, 0.6f, 0.8f)]
    [InlineData(300f, 0f, 1f, 0f)]      // beyond the rim: full deflection
    [InlineData(-300f, -300f, -0.70710677f, 0.70710677f)]
    [InlineData(5f, 0f, 0f, 0f)]        // inside the dead zone
    public void Dragging_the_stick_sets_its_axes_from_the_offset_over_its_radius(float dx, float dy, float x, float y)
    {
        Pointer(StickCentre, pressed: true);
        Pointer(StickCentre + new Vector2(dx, dy));

        // The dead zone zeroes the axes and raises no Moved event, yet the stick still counts as
        // dragged.
        Assert.True(_stick.IsDragged);
        Assert.Equal(x, _stick.AxisX, 4);
        Assert.Equal(y, _stick.AxisY, 4);
        if (x != 0 || y != 0)
        {
            var last = _moves[^1];
            Assert.Equal("MoveStick", last.JoystickName);
            Assert.Equal(x, last.X, 4);
            Assert.Equal(y, last.Y, 4);
        }
        else Assert.Empty(_moves);
    }

    [Theory]
    [InlineData("release")]
    [InlineData("hide the stick")]
    public void A_drag_ends_with_one_move_end_event_and_zero_axes(string how)
    {
        Pointer(StickCentre, pressed: true);
        Pointer(StickCentre + new Vector2(0, -50));
        Pointer(StickCentre + new Vector2(0, -60));
        // The press at the centre has no offset and raises no move, so just the two drag frames
        // count.
        Assert.Equal(2, _moves.Count);

        if (how == "release") Pointer(StickCentre + new Vector2(0, -60), held: false, released: true);
        else
        {
            // Hiding the stick must end the drag although the next frame still reports the pointer
            // as held.
            _stick.GameObject.SetActive(false);
            Pointer(StickCentre + new Vector2(0, -60));
        }
        // Extra frames would expose a repeated end event or a late move.
        _engine.Run(3);

        Assert.Equal(new[] { new JoystickMove("MoveStick", 0, 0) }, _ends);
        Assert.Equal(2, _moves.Count);
        Assert.False(_stick.IsDragged || _stick.IsMoving);
    }

    [Fact]
    public void Key_axes_drive_the_stick_unless_it_is_being_dragged()
    {
        // Key axes of (1, 1) have length 1.414 and are scaled to unit length, hence 0.7071 on each
        // axis.
        _engine.Frame(1f / 60, new InputSnapshot { MoveAxes = new Vector2(1, 1) });
        Assert.Equal(0.70710677f, _stick.AxisX, 4);
        Assert.Equal(0.70710677f, _stick.AxisY, 4);

        // The press lands 50 left of the centre and gives -0.5 in that same frame, so the offset
        // is measured from the stick's centre, not from the press point. The drag wins over the
        // key axes.
        _engine.Frame(1f / 60, new InputSnapshot { PointerPosition = StickCentre + new Vector2(-50, 0), PointerPressed = true, PointerHeld = true, MoveAxes = new Vector2(0, 1) });
        Assert.Equal(-0.5f, _stick.AxisX, 4);
        Assert.Equal(0f, _stick.AxisY, 4);

        // Key axes take over in the very frame of the release, without a frame at zero between.
        _engine.Frame(1f / 60, new InputSnapshot { MoveAxes = new Vector2(0, -1), PointerReleased = true });
        Assert.Equal(0f, _stick.AxisX, 4);
        Assert.Equal(-1f, _stick.AxisY, 4);
    }

    // One second at a steady deflection: X turns the X-bound transform, Y moves the Y-bound one along its forward.
    [Theory]
    [InlineData(1f, 0f, 1f, 90f, 0f)]
    [InlineData(-0.5f, 0f, 1f, -45f, 0f)]
    [InlineData(0f, 1f, 1f, 0f, 3f)]
    [InlineData(0f, -0.5f, 0.5f, 0f, -0.75f)]
    [InlineData(1f, 0f, 0f, 0f, 0f)]   // paused: nothing moves
    public void The_stick_turns_and_moves_its_bound_transforms_in_scaled_time(float axisX, float axisY, float scale, float degrees, float metres)
    {
        var character = new SceneObject("character").Transform;
        character.LocalRotation = MathX.FromEuler(0, 90, 0); // facing +X
        _stick.XAxisTransform = character;
        _stick.YAxisTransform = character;
        _stick.XAxisSpeed = 90;
        _stick.YAxisSpeed = 3;
        GameTime.Scale = scale;

        // Sixty frames of 1/60 make one unscaled second. With axis -0.5, speed 3 and scale 0.5 the
        // move is -0.5 * 3 * 0.5 = -0.75.
        _engine.Run(60, 1f / 60, new InputSnapshot { MoveAxes = new Vector2(axisX, axisY) });

        // DeltaAngle gives the signed turn from the starting yaw of 90. Movement shows up in X
        // because the character faces +X.
        Assert.Equal(degrees, MathX.DeltaAngle(90, character.EulerAngles.Y), 2);
        Assert.Equal(metres, character.Position.X, 3);
    }

    [Theory]
    [InlineData("empty", "started,held,ended")]
    [InlineData("button", "")]
    [InlineData("popup", "")]
    [InlineData("stick", "")]
    public void Touch_events_come_only_from_presses_that_no_UI_element_takes(string where, string expected)
    {
        var button = new SceneObject("button", _canvas);
        button.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), new Vector2(300, 0), new Vector2(100, 100));
        button.AddComponent<Button>();
        var popup = new SceneObject("popup", _canvas);
        popup.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), new Vector2(0, -250), new Vector2(100, 100));
        popup.AddComponent<Image>();
        // Screen points follow from the canvas centre plus each element's offset: the button is at
        // 640 + 300 = 940, the popup at 360 - 250 = 110. The popup has an Image and no Button, and
        // must still take the press.
        var at = where switch
        {
            "empty" => new Vector2(640, 360),
            "button" => new Vector2(940, 360),
            "popup" => new Vector2(640, 110),
            _ => StickCentre,
        };
        var events = new List<string>();
        TouchInput.TouchStarted += e => events.Add(e.ScreenPosition == at ? "started" : "started elsewhere");
        TouchInput.TouchHeld += _ => events.Add("held");
        TouchInput.TouchEnded += _ => events.Add("ended");

        // Press, hold and release each get one frame. A single "held" is expected, so the press
        // frame itself must not raise TouchHeld.
        Pointer(at, pressed: true);
        Pointer(at);
        Pointer(at, held: false, released: true);
        _engine.Run(2);

        Assert.Equal(expected, string.Join(",", events));
    }
}
