namespace Duvarlin.Tests;

internal sealed partial class App
{
    /// <summary>The middle of a node in screen pixels.</summary>
    public static Vector2 MiddleOf(Node node) => node.ToScreen(node.Center);

    /// <summary>Taps the topmost shown node of that name, below a node or anywhere.</summary>
    public void Tap(string name, Node? within = null) => Tap(Find(name, within));

    /// <summary>Taps the topmost shown label that reads exactly so.</summary>
    public void TapText(string text) =>
        Tap(Labels(null).LastOrDefault(label => label.ShownText == text) ?? throw Failure($"Nothing reads \"{text}\""));

    /// <summary>
    /// Taps the middle of the node, after scrolling it into view. Whatever lies on top there gets the tap.
    /// </summary>
    public void Tap(Node node)
    {
        Stage.Root.UpdateLayout();
        if (node.Parent?.Closest<ScrollView>() is { } view && !view.Contains(MiddleOf(node)))
            view.JumpTo(view.Offset + view.Center.Y - view.FromScreen(MiddleOf(node)).Y);
        Tap(MiddleOf(node));
    }

    public void Tap(Vector2 point) => Hold(point, Time.Delta);

    public void Hold(Vector2 point, float seconds)
    {
        Stage.Touch.Press(point);
        Wait(seconds);
        Stage.Touch.Release(point);
        Step();
    }

    /// <summary>Clicks with the mouse; the system counts quick clicks in one spot, and 0 stands for a touch.</summary>
    public void Click(Vector2 point, int clicks = 1)
    {
        Stage.Touch.Press(point, clicks);
        Step();
        Stage.Touch.Release(point);
        Step();
    }

    /// <summary>Clicks twice with the mouse, a frame apart, which the system counts as a double click.</summary>
    public void DoubleClick(Vector2 point)
    {
        Click(point, 1);
        Click(point, 2);
    }

    /// <summary>Presses, moves in even steps, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Stage.Touch.Press(from);
        Step();
        var frames = Math.Max(1, (int)(seconds * Time.StepsPerSecond));
        for (var frame = 1; frame <= frames; frame++)
        {
            Stage.Touch.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        Stage.Touch.Release(to);
        Step();
    }

    /// <summary>Turns the wheel over a node; negative notches scroll towards the end.</summary>
    public void Wheel(Node node, float notches)
    {
        Stage.Touch.Wheel(MiddleOf(node), notches);
        Step();
    }

    public void Type(string text)
    {
        Stage.Keyboard.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        Stage.Keyboard.Press(new KeyPress(key));
        Step();
    }

    /// <summary>Presses a button of the open dialog: 0 is the only or the negative one, 1 the affirmative.</summary>
    public void Answer(int button) => Tap($"DialogButton{button}");

    /// <summary>Has the player choose a file with these bytes in the next file dialog.</summary>
    public void WillPick(byte[] file)
    {
        var path = Path.Combine(_cache, "picked");
        File.WriteAllBytes(path, file);
        Desktop.NextPick = new Duvarlin.Desktop.PickedFile(path);
    }

    /// <summary>Turns the device, and gives the client time to notice.</summary>
    public void Turn(bool isSideways)
    {
        Screen.IsHeldSideways = isSideways;
        Wait(0.25f);
    }
}
