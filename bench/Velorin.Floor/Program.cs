using Velorin.Desktop.Windowing;
using Velorin.Engine.Maths;

// The least that a program on this runtime does to show a picture: an empty window with an OpenGL context, cleared and shown
// until the process is ended. The start of the game is measured against it.
using var window = GameWindow.Open("Floor", 1600, 900);
var (width, height) = window.PixelSize;
for (bool isFirst = true; ; isFirst = false)
{
    window.Device.SetTarget(null, new Rect(0, 0, width, height));
    window.Device.Clear(new Color(0, 0, 0, 1));
    window.Device.Finish();
    window.Present();
    if (isFirst)
    {
        Console.WriteLine("Shown: Floor");
    }

    Thread.Sleep(16);
}
