/*
 * Fills a conversation through the scripted server, then moves its offset down to zero in equal
 * strides, timing one step and one drawing of the stage for each. Pictures are stored as files
 * before the conversation names them, and the server's clock and pending work are brought forward
 * outside the timing. A final check makes sure that the frames measured really had pictures to
 * show.
 */
using Duvarlin.Client;
using Duvarlin.Tests;
using SkiaSharp;
using App = Duvarlin.Tests.App;

namespace Duvarlin.Bench;

/// <summary>
/// Scrolling through a conversation of 500 messages, 50 of them pictures: logic and drawing on the CPU.
/// </summary>
internal sealed class ChatScroll : IBenchmark
{
    private const int Messages = 500;
    private const int PictureEvery = 10;
    private const int Partner = 123;

    // Slow enough for each picture to be loaded and drawn while it passes.
    private const float UnitsPerFrame = 10;

    public IEnumerable<Figure> Run()
    {
        using var app = App.LoggedIn();
        var chat = OpenConversation(app);
        var window = new SKImageInfo(540, 960);
        using var surface = SKSurface.Create(window);
        // Draws once untimed, so that the first drawing of the conversation does not count as a
        // scrolling frame.
        app.Render().Dispose();

        var frames = new Timings();
        while (chat.Frame.Offset > 0)
        {
            // Stopping at exactly zero ends the loop even when the last stride is shorter: from 4
            // the offset goes to 0, not to -6.
            chat.Frame.Offset = Math.Max(0, chat.Frame.Offset - UnitsPerFrame);
            app.Server.AdvanceTo(app.Server.Now + TimeSpan.FromSeconds(Time.Delta));
            app.Settle();
            frames.Time(() =>
            {
                app.Stage.Step();
                app.Stage.Draw(surface.Canvas, window.Rect);
            });
        }

        // Of 500 / 10 = 50 pictures, one may be missing; with fewer than 49 the timings would
        // flatter the drawing, so there is no result at all.
        if (chat.Bubbles.Count(bubble => bubble.SaveButton.Active) < Messages / PictureEvery - 1)
            throw new InvalidOperationException("The pictures were not shown.");
        return
        [
            new("chat of 500 messages, scrolling frame, median", frames.Median, "ms"),
            new("chat of 500 messages, scrolling frame, 99th percentile", frames.Percentile(99), "ms", Budget: 8),
        ];
    }

    private static ChatMenu OpenConversation(App app)
    {
        var photo = Photo();
        // The names must match the payloads below: ids 0, 10, up to 490 give p0, p10, up to p490.
        for (var id = 0; id < Messages; id += PictureEvery)
            Utils.SaveFile($"p{id}", photo);

        // Length, sender and kind vary with the id: message 30 is the user's own, a picture, and
        // its text repeats the phrase 30 % 4 = 2 times.
        var data = Enumerable.Range(0, Messages).Select(id => new
        {
            id,
            from = id % 3 == 0 ? ScriptedServer.UserId : Partner,
            msg = $"Message {id} 😀 {string.Concat(Enumerable.Repeat("good game, www.example.org ", id % 4))}",
            kind = id % PictureEvery == 0 ? ChatItem.Photo : ChatItem.Plain,
            payload = $"p{id}",
            dtc = TestServer.Epoch,
        });
        var partner = new { avatar = app.Server.Web.Serve("/avatar", Photo(256, 256)), frame = "frame_rope" };
        ChatMenu.Open($"{Partner}", "Bob");
        app.Server.Send("conversation",
            new { begin = true, users = new Dictionary<int, object> { [Partner] = partner }, data });
        app.Step(Messages + 1);
        return app.Find<ChatMenu>();
    }

    private static byte[] Photo(int width = 800, int height = 600)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        // Noise fills the picture with detail, and the fixed seed makes it the same in each run.
        using var noise = SKShader.CreatePerlinNoiseTurbulence(0.02f, 0.02f, numOctaves: 3, seed: 1);
        using var paint = new SKPaint { Shader = noise };
        surface.Canvas.DrawPaint(paint);
        using var image = surface.Snapshot();
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, quality: 85);
        return jpeg.ToArray();
    }
}
