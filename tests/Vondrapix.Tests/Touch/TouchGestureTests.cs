/*
 * Pins down the event sequences that the touch service sends for drags and wheel zooms, and the
 * cases in which it sends none. Tests inject pointer input, run a frame and compare the states
 * that arrived in it. Recorder does this by listening on the dispatcher and sorting drag states by
 * frame, while zooms gather in one list. Further tests cover blocking UI, drag objects found by a
 * ray, and the service being made anew.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Services.TouchService;
using Vondrapix.Tests.Harness;
using S = Vondrapix.Services.TouchService.TouchControllersState;

namespace Vondrapix.Tests.Touch;

public class TouchGestureTests
{
    private static readonly Vector2 Left = new(200, 360);
    private static readonly Vector2 Right = new(1000, 360);

    private sealed class Recorder
    {
        public readonly List<List<S>> DragFrames = new();
        public readonly List<ZoomModel> Zooms = new();
        /// <summary>
        /// The listener reads this field at each event, so swapping the list sends later states to
        /// the new frame.
        /// </summary>
        private List<S> _frame = new();

        public Recorder(AppHarness h)
        {
            h.Dispatcher.AddListener(EventGlobal.E_TouchAndMouseGestures_Drag, e => _frame.Add(((DragModel)e.data).stateT));
            h.Dispatcher.AddListener(EventGlobal.E_TouchAndMouseGestures_Zoom, e => Zooms.Add((ZoomModel)e.data));
        }

        /// <summary>Run one frame with these input events and keep the drag states it sent.</summary>
        public List<S> Frame(AppHarness h, params InputEvent[] input)
        {
            // A new list and not Clear, because the previous one is already kept in DragFrames and
            // may still be in a test's hands.
            _frame = new List<S>();
            h.World.InjectInput(input);
            h.Frames(1);
            DragFrames.Add(_frame);
            return _frame;
        }
    }

    [Fact]
    public void ADragSendsStartThenTheBreakEachFrameAndEndOnceWhenTheFingerLifts()
    {
        using var h = new AppHarness().Started();
        var r = new Recorder(h);
        // The press frame sends Start twice, then Action and End. Held frames send Action, Action
        // and End, so an End by itself does not tell a listener that the finger has lifted.
        Assert.Equal(new[] { S.TCS_Start, S.TCS_Start, S.TCS_Action, S.TCS_End },
            r.Frame(h, new InputEvent.PointerMove(Left), new InputEvent.PointerButton(0, true)));
        Assert.Equal(new[] { S.TCS_Action, S.TCS_Action, S.TCS_End }, r.Frame(h, new InputEvent.PointerMove(Right)));
        // No input at all in this frame: a finger that is held still sends the same states as one
        // that moves.
        Assert.Equal(new[] { S.TCS_Action, S.TCS_Action, S.TCS_End }, r.Frame(h));
        // The lift sends a single End with no Action before it, and the frames after it stay
        // silent.
        Assert.Equal(new[] { S.TCS_End }, r.Frame(h, new InputEvent.PointerButton(0, false)));
        Assert.Empty(r.Frame(h));
        Assert.Empty(r.Frame(h));
        Assert.Empty(r.Zooms);
    }

    [Fact]
    public void ADragReportsTheFingerPositionAndMovement()
    {
        using var h = new AppHarness().Started();
        var models = new List<DragModel>();
        h.Dispatcher.AddListener(EventGlobal.E_TouchAndMouseGestures_Drag, e => models.Add((DragModel)e.data));
        h.World.InjectInput(new InputEvent.PointerMove(Left), new InputEvent.PointerButton(0, true));
        h.Frames(1);
        // Drops the events of the press frame, so the checks below see only those of the move.
        models.Clear();
        h.World.InjectInput(new InputEvent.PointerMove(Left + new Vector2(30, -10)));
        h.Frames(1);
        // From Left at (200, 360) a move by (30, -10) gives (230, 350), and the delta is the move
        // itself.
        Assert.All(models, m => Assert.Equal(new Vector3(230, 350, 0), m.point1));
        Assert.All(models, m => Assert.Equal(new Vector3(30, -10, 0), m.point1Delta));
    }

    [Fact]
    public void AFingerDownOnBlockingUiGivesNoDragEvenWhenItMovesAway()
    {
        using var h = new AppHarness().Started();
        var canvas = new GameObject("BlockCanvas", ui: true);
        canvas.AddComponent<Canvas>().SortingOrder = 100;
        var block = new GameObject("Blocker", ui: true) { Tag = TouchService.BlockForTouchTag };
        block.Transform.SetParent(canvas.Transform);
        block.RectTransform.AnchorMin = new Vector2(0, 0);
        // The anchors run from 0 to half the width and over the full height, and a zero size delta
        // adds nothing. The blocker therefore covers Left at x = 200 but not Right at x = 1000.
        block.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        block.RectTransform.SizeDelta = Vector2.Zero;
        block.AddComponent<Image>();
        h.Frames(1);
        var r = new Recorder(h);

        r.Frame(h, new InputEvent.PointerMove(Left), new InputEvent.PointerButton(0, true));
        // The finger leaves the blocker while still down. No drag may follow, because the place of
        // the press decides for the whole touch.
        r.Frame(h, new InputEvent.PointerMove(Right));
        r.Frame(h);
        r.Frame(h, new InputEvent.PointerButton(0, false));
        Assert.All(r.DragFrames, Assert.Empty);

        // the same press beside the blocker drags
        Assert.NotEmpty(r.Frame(h, new InputEvent.PointerButton(0, true)));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheWheelPinchesAZoomThatStartsActsAndEnds(float wheel)
    {
        using var h = new AppHarness().Started();
        var r = new Recorder(h);
        r.Frame(h, new InputEvent.PointerMove(Right), new InputEvent.Wheel(wheel));
        // The wheel frame itself sends no zoom; the pinch plays out over the frames that follow.
        Assert.Empty(r.Zooms);
        for (var i = 0; i < 4; i++) r.Frame(h);

        Assert.Equal(new[] { S.TCS_Start, S.TCS_Start, S.TCS_Action, S.TCS_End, S.TCS_Action, S.TCS_Action, S.TCS_End, S.TCS_End },
            r.Zooms.Select(z => z.stateT));
        var first = r.Zooms[0];
        var spread = first.point2.X - first.point1.X;
        // The first event already includes the notch: a turn of 1 widens the starting spread by
        // PixelsPerNotch and a turn of -1 narrows it by as much.
        Assert.Equal(WheelPinch.StartSpread + wheel * WheelPinch.PixelsPerNotch, spread, 3);
        Assert.Equal(Right.X, (first.point1.X + first.point2.X) / 2, 3);
        // The two points share the change about the pointer, so each moves by half a notch's
        // pixels.
        Assert.Equal(wheel * WheelPinch.PixelsPerNotch / 2, first.point2Delta.X, 3);
        Assert.All(r.DragFrames, Assert.Empty);
    }

    [Fact]
    public void ADragObjectUnderTheFingerStopsTheDragFromStarting()
    {
        using var h = new AppHarness().Started();
        var target = new GameObject("Dino") { Tag = TouchService.DragObjectTag };
        float askedLength = 0;
        // Replaces the physics query: the left half of the screen answers with the tagged object
        // and the right half with nothing. It also notes the ray length that the service asks for.
        TouchService.PhysicsRaycast = (_, point, length) =>
        {
            askedLength = length;
            return point.X < 640 ? target : null;
        };
        var r = new Recorder(h);
        r.Frame(h, new InputEvent.PointerMove(Left), new InputEvent.PointerButton(0, true));
        r.Frame(h);
        r.Frame(h, new InputEvent.PointerButton(0, false));
        Assert.All(r.DragFrames, Assert.Empty);
        Assert.Equal(TouchService.DragObjectRayLength, askedLength);

        // A frame with the button up separates the refused touch from the new press, which starts
        // where the ray finds nothing.
        r.Frame(h);
        Assert.NotEmpty(r.Frame(h, new InputEvent.PointerMove(Right), new InputEvent.PointerButton(0, true)));
    }

    [Fact]
    public void AMissingServiceIsRecreatedOnTheNextFrame()
    {
        using var h = new AppHarness().Started();
        Assert.NotNull(MainContextView.instance.touchService);
        MainContextView.instance.touchService = null;
        h.Frames(1);
        Assert.NotNull(MainContextView.instance.touchService);
        // The new service must also have its controllers back, listed in the order of their
        // priorities.
        Assert.Equal(new[] { 0, 1 }, MainContextView.instance.touchService.TouchControllers.Select(c => c.Priority));
    }
}
