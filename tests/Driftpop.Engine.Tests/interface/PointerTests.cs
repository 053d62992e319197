/*
 * Checks who gets a click, touch or drag: buttons, canvases, fade groups, scroll areas or the
 * world behind them. Tests place controls on the fixture's canvas, send input through Game at
 * points measured from the screen's middle, and compare what was heard. Buttons, toggles and the
 * world listener write to the one list _heard, so its order also shows which of them came first.
 */
namespace Driftpop.Engine.Tests;

public sealed class PointerTests : InterfaceFixture
{
    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(48, 54, true)]
    [InlineData(-40, 40, true)]
    [InlineData(0, 120, false)]
    [InlineData(120, 0, false)]
    public void AClickBeginsAndEndsOnTheButtonGiveOrTakeSomeJitter(float from, float to, bool clicks)
    {
        // The button reaches 50 pixels each way. Ending at 54 is outside but near enough, and 80
        // pixels of travel inside still clicks, while a press or release at 120 does not count.
        AddButton(Root, "Ok");
        Game.Drag(At(from, 0), At(to, 0));
        Assert.Equal(clicks ? ["Ok"] : [], _heard);
    }

    [Fact]
    public void TheInterfaceTakesThePointerFromFrontToBackAndBeforeTheWorld()
    {
        AddWorldListener();
        AddButton(Root, "Back");
        var front = Node.Create("Front").Add(new Canvas { Order = 1 });
        AddButton(front.Node, "Under");
        var over = AddButton(front.Node, "Over");

        Game.Click(At(0, 0));
        over.Interactable = false;
        // Nothing is heard from this click: a button that isn't interactable still takes the
        // pointer, so neither "Under" nor "Back" gets it. Once the front canvas stops taking the
        // pointer, the next click reaches "Back".
        Game.Click(At(0, 0));
        front.TakesPointer = false;
        Game.Click(At(0, 0));
        // Beside the 100 pixel wide buttons but on the world's collider, so the listener hears
        // down, up and click.
        Game.Click(At(100, 0));

        Assert.Equal(["Over", "Back", "down", "up", "click"], _heard);
    }

    [Theory]
    [InlineData(40, "Level")]
    [InlineData(120, null)]
    public void AVisiblePointIsOnTheUncoveredPartOfAButton(float cover, string? clicked)
    {
        var level = AddButton(Root, "Level").Node;
        var front = Node.Create("Front").Add(new Canvas { Order = 1 });
        front.Node.AddBox("Cover", width: cover, height: cover).BlocksPointer = true;
        Game.Step();

        // A cover of 40 leaves a rim of the button free, though not its middle; one of 120 leaves
        // nothing, and the point is null.
        var point = level.VisiblePoint();
        if (point is { } visible)
        {
            Game.Click(visible);
        }

        Assert.Equal(clicked, _heard.SingleOrDefault());
        Assert.Null(Game.FindTappable("Level"));
    }

    [Theory]
    [InlineData(true, true, "Over")]
    [InlineData(false, true, null)]
    [InlineData(true, false, "Under")]
    public void AFadeGroupSwitchesItsSubtree(bool interactable, bool blocks, string? clicked)
    {
        AddButton(Root, "Under");
        var group = Root.AddBox("Group").Node.Add(new FadeGroup { Interactable = interactable, BlocksPointer = blocks });
        AddButton(group.Node, "Over");
        // A group that isn't interactable swallows the click, so nobody hears it. One that doesn't
        // block lets it through to "Under".
        Game.Click(At(0, 0));
        Assert.Equal(clicked, _heard.SingleOrDefault());
    }

    [Theory]
    [InlineData(InputKind.PointerUp, "up")]
    [InlineData(InputKind.FocusLost, "cancelled")]
    public void ATouchIsKeptOverButtonsAndOutsideTheWindowUntilItEnds(InputKind end, string heard)
    {
        AddWorldListener();
        AddButton(Root, "Ok");
        Game.Press(At(100, 0));
        // Three pixels count as a move, not yet a drag. The later points lie over the button and
        // beyond the window's edge at -270, yet the listener that got the press keeps the touch.
        Game.MovePointer(At(103, 0));
        Game.MovePointer(At(0, 0));
        Game.MovePointer(At(-900, 0));
        Game.Send(end, At(-900, 0));
        Assert.Equal(["down", "move", "drag", "drag", heard], _heard);
    }

    [Fact]
    public void AButtonThatGoesAwayUnderTheFingerIsNotClicked()
    {
        var button = AddButton(Root, "Ok");
        Game.Press(At(0, 0));
        button.Node.DestroyNow();
        Game.Release();
        Assert.Empty(_heard);
    }

    [Fact]
    public void ADragFromAButtonScrollsAndCancelsTheClick()
    {
        var scroll = AddList();
        var row = scroll.Content.Node.Find("Row1")!.Require<Button>();

        Game.Drag(At(0, 0), At(0, 60));
        // The tolerance leaves room for the distance a drag needs before it begins to scroll. The
        // list then coasts on after release, which is why at least 80 is expected below.
        Assert.Equal(60, scroll.Offset, tolerance: 15f);
        Game.Run(3);

        Assert.Empty(_heard);
        Assert.InRange(scroll.Offset, 80, scroll.MaxOffset);
        // The pressed look must be undone as well when the drag takes the touch from the button.
        AssertNear(Vector2.One, row.Face!.LocalScale);
    }

    [Fact]
    public void AListSpringsBackToItsEndAndItsClippedRowsTakeNoClicks()
    {
        var scroll = AddList();
        Game.Drag(At(0, 100), At(0, -100));
        // Pulled 200 pixels past its start, the list gives way by less than the finger moved.
        Assert.InRange(scroll.Offset, -150, -30);
        Game.RunUntil(() => MathF.Abs(scroll.Offset) < 0.01f, limit: 2);

        // Row3 lies here by layout, but the view ends at -150 and clips it. Row2, around -100, is
        // still visible.
        Game.Click(At(0, -200));
        Game.Click(At(0, -100));
        Assert.Equal(["Row2"], _heard);
    }

    [Fact]
    public void AToggleReportsOnlyThePlayersChanges()
    {
        var toggle = Root.AddBox("Music", width: 50, height: 50).Node.Add(new Toggle { OnMark = Root.AddChild("Tick") });
        toggle.Changed += on => _heard.Add($"{on}");

        // Setting the value from code moves the mark but must not raise Changed, so only the tap's
        // "False" is heard.
        toggle.IsOn = true;
        Assert.True(toggle.OnMark!.IsSetActive);
        Game.Tap("Music");

        Assert.False(toggle.OnMark.IsSetActive);
        Assert.Equal(["False"], _heard);
    }

    [Fact]
    public void ATapByNameWaitsUntilItsButtonIsUncovered()
    {
        AddButton(Root, "Close").Node.LocalXY = new Vector2(200, 0);
        // The path "Shop/Close" skips "Panel" and must not pick the other "Close". AddButton
        // subscribes first, so a click is heard as "Close", then "Shop".
        AddButton(Root.AddBox("Shop").Node.AddBox("Panel").Node, "Close").Clicked += () => _heard.Add("Shop");
        var cover = Root.AddBox("Cover").Stretch();
        cover.BlocksPointer = true;

        Assert.Throws<TimeoutException>(() => Game.Tap("Shop/Close", limit: 1));
        cover.Node.MoveLocalXTo(600, 1);
        Game.Tap("Shop/Close");

        Assert.Equal(["Close", "Shop"], _heard);
    }

    private Button AddButton(Node parent, string name)
    {
        var node = parent.AddBox(name, width: 100, height: 100).Node;
        var button = node.Add(new Button { Face = node.AddChild("Face") });
        button.Clicked += () => _heard.Add(name);
        return button;
    }

    private ScrollArea AddList()
    {
        var view = Root.AddBox("List", width: 200, height: 300).Node.Add<ClipArea>().Node;
        var rows = view.AddBox("Rows").Anchor(0.5f, 1);
        // With pivot and anchor at the top, rows run downwards from the view's upper edge: Row0 is
        // centred at 100, Row1 at 0, Row2 at -100.
        rows.Pivot = new Vector2(0.5f, 1);
        rows.Node.Add(new StackLayout { IsVertical = true, FitsContent = true });
        for (int i = 0; i < 10; i++)
        {
            AddButton(rows.Node, $"Row{i}");
        }

        // Lets the layout size the rows before the scroll area is made for them.
        Game.Step();
        return view.Add(new ScrollArea(rows));
    }

    private void AddWorldListener()
    {
        var node = Node.Create("Field");
        // Four units wide, so it reaches about 192 pixels to each side and sticks out beside the
        // buttons.
        node.Add(new BoxCollider { Size = new Vector2(4, 20) });
        node.Add(new Listener(_heard));
    }

    private sealed class Listener(List<string> heard) : Component, IPointerListener
    {
        public void OnPointerDown(Pointer pointer) => heard.Add("down");

        public void OnPointerMove(Pointer pointer) => heard.Add(pointer.IsDragging ? "drag" : "move");

        public void OnPointerUp(Pointer pointer) => heard.Add(pointer.IsCancelled ? "cancelled" : "up");

        public void OnPointerClick(Pointer pointer) => heard.Add("click");
    }
}
