/*
 * Drives a headless host with a simulated pointer and checks which elements receive which events,
 * and in what order. The constructor boots a scene in which Back and Front overlap on one canvas,
 * a hidden Popup waits on a higher canvas, and Row holds a child graphic that has no handler.
 * Element gives what it makes a Recorder, and these write to one shared log, so a routing test
 * moves, presses or taps through the host and then compares the whole log. The button tests count
 * listener calls instead, and the event data test reads a recorder of its own.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Input;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;

namespace Letterloom.Tests.Engine;

/// <summary>Which element gets pointer down, enter, exit, up and click.</summary>
public class PointerRoutingTests
{
    // Back covers (100..500, 300..700); Front (400..600, 500..700) lies over its top-right corner.
    private static readonly Vector2 Overlap = new(450, 650), FrontOnly = new(580, 680), BackOnly = new(150, 350);
    /// <summary>
    /// Cell spans 710..790 across and Row 650..950, both centred on y = 1500, so CellPoint lies on
    /// both and RowOnly on Row alone. Nowhere touches no element.
    /// </summary>
    private static readonly Vector2 CellPoint = new(750, 1500), RowOnly = new(900, 1500), Nowhere = new(1000, 100);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with an
    /// empty log and a newly booted scene.
    /// </summary>
    private readonly List<string> log = new();
    private readonly HeadlessHost host;
    private GameObject back, front, row, popup;

    private sealed class Recorder : Component,
        IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
    {
        private readonly List<string> log;
        private readonly string tag;

        public Recorder(List<string> log, string tag)
        {
            this.log = log;
            this.tag = tag;
        }

        public void OnPointerDown(PointerEventData e) => log.Add(tag + ":down");
        public void OnPointerUp(PointerEventData e) => log.Add(tag + ":up");
        public void OnPointerEnter(PointerEventData e) => log.Add(tag + ":enter");
        public void OnPointerExit(PointerEventData e) => log.Add(tag + ":exit");
        public void OnPointerClick(PointerEventData e) => log.Add(tag + ":click");
    }

    public PointerRoutingTests()
    {
        Device.UseForTests();
        // Boot runs this callback, which fills back, front, row and popup; they are null until
        // then.
        host = new HeadlessHost(rt => rt.RegisterScene("A", () =>
        {
            // Made first but drawn above the main canvas by its sort order.
            var overlay = Canvas.Create("Overlay", sortOrder: 1);
            popup = Element("Popup", overlay, new Vector2(450, 650), new Vector2(100, 100));
            // Popup covers (400..500, 600..700), which includes Overlap, so if it were left active
            // it would take the pointer from Front in the other cases.
            popup.SetActive(false);

            var canvas = Canvas.Create("Canvas");
            // Later siblings are drawn on top, so making Back before Front is what puts Front over
            // the shared corner.
            back = Element("Back", canvas, new Vector2(300, 500), new Vector2(400, 400));
            front = Element("Front", canvas, new Vector2(500, 600), new Vector2(200, 200));
            // A disabled handler beside an enabled one must never be called.
            front.AddComponent(new Recorder(log, "FrontDisabled")).Enabled = false;
            row = Element("Row", canvas, new Vector2(800, 1500), new Vector2(300, 100));
            // Cell gets an image but no recorder, so it can be hit yet handles nothing; its events
            // have to climb to Row.
            var cell = new GameObject("Cell", row);
            cell.Transform.SizeDelta = new Vector2(80, 80);
            cell.Transform.Position = new Vector3(CellPoint, 0);
            cell.AddComponent(new Image());
        }));
        host.Boot("A");
    }

    /// <summary>
    /// The centre works as the position because a new object's pivot is in its middle: centre (300,
    /// 500) with size (400, 400) covers 100..500 by 300..700. The image makes the element something
    /// the pointer can hit, and the recorder shows what reaches it.
    /// </summary>
    private GameObject Element(string name, GameObject parent, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = size;
        go.Transform.Position = new Vector3(centre, 0);
        go.AddComponent(new Image());
        go.AddComponent(new Recorder(log, name));
        return go;
    }

    /// <summary>
    /// Runs a frame for each move, so consecutive calls are seen as separate pointer positions and
    /// not merged into one jump.
    /// </summary>
    private void MoveTo(Vector2 p)
    {
        host.PointerMove(p);
        host.Frame();
    }

    /// <summary>
    /// Overlap lies on Back as well as Front, so whatever takes Front out of the running must hand
    /// the pointer to Back rather than to nothing.
    /// </summary>
    [Theory]
    [InlineData("as built", "Front")]
    [InlineData("graphic disabled", "Back")]
    [InlineData("object inactive", "Back")]
    [InlineData("parent inactive", "Back")]
    [InlineData("not a raycast target", "Back")]
    [InlineData("canvas group lets the pointer through", "Back")]
    [InlineData("sent behind its siblings", "Back")]
    [InlineData("popup shown on the upper canvas", "Popup")]
    public void Only_the_topmost_shown_element_gets_the_pointer(string change, string expected)
    {
        switch (change)
        {
            case "graphic disabled": front.GetComponent<Image>().Enabled = false; break;
            case "object inactive": front.SetActive(false); break;
            case "parent inactive":
                // SetParent keeps the local placement here, so the holder is stretched over the
                // canvas to leave Front where it was. It is also the newest sibling and would draw
                // above Back, which leaves its inactive state as the only reason for Front to be
                // passed over.
                var holder = new GameObject("Holder", front.Parent);
                holder.Transform.StretchToParent();
                front.SetParent(holder);
                holder.SetActive(false);
                break;
            case "not a raycast target": front.GetComponent<Image>().RaycastTarget = false; break;
            case "canvas group lets the pointer through": front.AddComponent(new CanvasGroup { BlocksRaycasts = false }); break;
            case "sent behind its siblings": front.SetAsFirstSibling(); break;
            case "popup shown on the upper canvas": popup.SetActive(true); break;
        }

        host.Tap(Overlap);

        // Comparing the whole log also shows that the covered element and the disabled recorder
        // received nothing.
        Assert.Equal([$"{expected}:enter", $"{expected}:down", $"{expected}:up", $"{expected}:click"], log);
    }

    [Fact]
    public void Enter_fires_only_on_entering_and_exit_only_on_leaving()
    {
        MoveTo(FrontOnly);
        MoveTo(FrontOnly + new Vector2(10, 10));
        // Back lies under this point too, but Front is still on top, so nothing is left or
        // entered.
        MoveTo(Overlap);
        Assert.Equal(["Front:enter"], log);

        MoveTo(BackOnly);
        MoveTo(BackOnly + new Vector2(5, 0));
        MoveTo(Nowhere);
        // The log was not cleared, so the list still begins with the first enter. Going from Front
        // to Back logs the exit before the enter.
        Assert.Equal(["Front:enter", "Front:exit", "Back:enter", "Back:exit"], log);

        // Over a child graphic, the parent's handler is entered; moving onto the parent itself changes nothing.
        log.Clear();
        MoveTo(CellPoint);
        MoveTo(RowOnly);
        MoveTo(Nowhere);
        Assert.Equal(["Row:enter", "Row:exit"], log);
    }

    [Fact]
    public void Up_goes_to_the_pressed_element_and_click_needs_the_release_over_it()
    {
        // The press belongs to Front even after the pointer has moved to Back: Front gets the up,
        // Back gets none, and neither gets a click.
        host.PointerDown(FrontOnly);
        host.DragTo(BackOnly);
        host.PointerUp();
        Assert.Equal(["Front:enter", "Front:down", "Front:exit", "Back:enter", "Front:up"], log);

        log.Clear();
        // The pointer still rests on Back from the first half, hence the leading Back:exit.
        // Leaving Front while pressed does not cancel the click, as long as the pointer is over
        // Front again at the release.
        host.PointerDown(FrontOnly);
        host.DragTo(Nowhere);
        host.DragTo(Overlap);
        host.PointerUp();
        Assert.Equal(["Back:exit", "Front:enter", "Front:down", "Front:exit", "Front:enter", "Front:up", "Front:click"], log);
    }

    [Fact]
    public void A_handler_on_a_parent_gets_the_events_of_its_child_graphic()
    {
        host.Tap(CellPoint);

        Assert.Equal(["Row:enter", "Row:down", "Row:up", "Row:click"], log);
    }

    /// <summary>Writes what each event carries: the pointer's place, its move since the last frame, the pressed element.</summary>
    private sealed class DataRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerClickHandler
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// The test uses whole coordinates, so the text holds no decimal separator, which would
        /// change with the culture. A dash stands for no pressed element.
        /// </summary>
        private void Note(string kind, PointerEventData e) =>
            Seen.Add($"{kind} at {e.Position.X},{e.Position.Y} moved {e.Delta.X},{e.Delta.Y} pressed {e.PressTarget?.Name ?? "-"}");

        public void OnPointerDown(PointerEventData e) => Note("down", e);
        public void OnPointerUp(PointerEventData e) => Note("up", e);
        public void OnPointerEnter(PointerEventData e) => Note("enter", e);
        public void OnPointerClick(PointerEventData e) => Note("click", e);
    }

    [Fact]
    public void Each_event_carries_the_pointer_its_move_and_the_element_pressed_before_it()
    {
        var recorder = front.AddComponent(new DataRecorder());
        // Sets the starting point for the next move without touching Front: from (150, 350) to
        // (580, 680) gives the delta 430,330. The release comes without a further move, so its
        // delta is 0,0.
        MoveTo(BackOnly);
        host.PointerDown(FrontOnly);
        host.DragTo(FrontOnly + new Vector2(5, 0));
        host.PointerUp();

        // Entering and pressing in one frame both see the press before it (none); the release sees Front.
        Assert.Equal(
        [
            "enter at 580,680 moved 430,330 pressed -",
            "down at 580,680 moved 430,330 pressed -",
            "up at 585,680 moved 0,0 pressed Front",
            "click at 585,680 moved 0,0 pressed Front",
        ], recorder.Seen);
    }

    [Theory]
    [InlineData("as built", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("group not interactable", 0)]
    [InlineData("listener removed", 0)]
    [InlineData("released elsewhere", 0)]
    public void A_button_runs_its_listeners_on_a_click(string change, int expectedClicks)
    {
        var clicks = 0;
        // Kept in a variable because RemoveListener must be given a delegate equal to the one
        // added; a second lambda with the same body need not be.
        Action onClick = () => clicks++;
        var button = front.AddComponent(new Button());
        button.OnClick.AddListener(onClick);
        switch (change)
        {
            case "not interactable": button.Interactable = false; break;
            // The group goes on the canvas, not on the button, so the setting has to reach the
            // button from an ancestor.
            case "group not interactable": front.Parent.AddComponent(new CanvasGroup { Interactable = false }); break;
            case "listener removed": button.OnClick.RemoveListener(onClick); break;
        }

        host.PointerDown(FrontOnly);
        if (change == "released elsewhere") host.DragTo(BackOnly);
        host.PointerUp();

        Assert.Equal(expectedClicks, clicks);
    }

    [Theory]
    [InlineData("as built", 1)]
    [InlineData("a screen on the upper canvas covers it", 0)]
    [InlineData("a sibling drawn over it on its own canvas", 0)]
    [InlineData("a sibling over its middle only", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("hidden", 0)]
    public void A_shortcut_key_presses_a_button_the_pointer_could_reach(string change, int expectedClicks)
    {
        // Target covers (430..470, 630..670). Popup and Front each contain that area completely.
        var clicks = 0;
        // A small button at the overlap, drawn over Back and Front; the popup of the upper canvas would cover it whole.
        var target = Element("Target", back.Parent, Overlap, new Vector2(40, 40));
        var button = target.AddComponent(new Button { Shortcut = Key.Enter });
        button.OnClick.AddListener(() => clicks++);
        switch (change)
        {
            case "a screen on the upper canvas covers it": popup.SetActive(true); break;
            case "a sibling drawn over it on its own canvas": target.SetAsLastSibling(); front.SetAsLastSibling(); break;
            case "a sibling over its middle only":
                // Middle is made after Target has become the last sibling, so it is drawn above
                // it. It covers only (440..460, 640..660), leaving a border 10 wide that the
                // pointer could still reach, so the key must work.
                target.SetAsLastSibling();
                Element("Middle", back.Parent, Overlap, new Vector2(20, 20));
                break;
            case "not interactable": button.Interactable = false; break;
            case "hidden": target.SetActive(false); break;
        }
        // Target was made after the scene had started, so it needs a frame to get its Start before
        // the key is pressed.
        host.Frame();

        host.Press(Key.Enter);

        Assert.Equal(expectedClicks, clicks);
    }
}
