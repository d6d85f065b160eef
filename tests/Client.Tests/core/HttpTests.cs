/*
 * Checks the client's HTTP calls against a scripted web server: the time limit, the size limit,
 * which addresses are fetched, and where answers are read and delivered. Get starts a request
 * whose callback adds the code and the body's length to _answers, with null where no body came. A
 * test then moves the App on by time, by frames or by waiting work and compares that list.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class HttpTests : IDisposable
{
    private readonly App _app = App.LoggedIn();
    private readonly List<(int Code, int? Length)> _answers = [];

    private ScriptedWeb Web => _app.Server.Web;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_server_that_never_answers_fails_once_after_ten_seconds()
    {
        // Serving null leaves the request open without an answer.
        Get(Web.Serve("/slow", () => null));

        _app.Wait(9.9f);
        Assert.Empty(_answers);
        // Goes well past the ten seconds, so a second callback for the same request would show up
        // too.
        _app.Wait(3);
        Assert.Equal([(HTTP.ERROR, null)], _answers);
    }

    [Fact]
    public void An_answer_comes_between_two_frames_as_soon_as_it_is_in()
    {
        Get(Web.Serve("/fine", new byte[3]));
        _app.Settle();

        // What the window runs when it is woken, without stepping the scene's routines.
        _app.Stage.RunWaiting();
        Assert.Equal([(HTTP.OK, 3)], _answers);
    }

    [Fact]
    public void Only_web_addresses_with_a_bounded_body_are_fetched()
    {
        Get(Web.Serve("/fine", new byte[3]));
        Get(new Uri(Utils.CacheFile(Utils.ConfigFile)).AbsoluteUri);
        // One byte more than a body may have.
        Get(Web.Serve("/huge", new byte[HTTP.MaxBodyBytes + 1]));
        _app.Step(2);

        // Each answer comes as soon as it is in, so they come in no set order.
        Assert.Equal([(HTTP.OK, 3), (HTTP.ERROR, null), (HTTP.ERROR, null)], _answers.OrderBy(answer => answer.Code));
    }

    [Fact]
    public void A_picture_is_fetched_once_and_cannot_replace_the_configuration()
    {
        var config = Utils.LoadFile(Utils.ConfigFile);
        // The path ends in config.json like the configuration's own, so a picture cached under its
        // last name alone would overwrite that file.
        var address = Web.Serve("/flags/config.json", Photo.Of(4, 4));
        var shown = 0;

        for (var i = 0; i < 2; i++)
        {
            WebPicture.Load(address, _ => shown++);
            _app.Step(2);
        }

        // Both loads deliver the picture, but only the first reaches the server.
        Assert.Equal(2, shown);
        Assert.Single(Web.Requests, request => request.Path == "/flags/config.json");
        Assert.Equal(config, Utils.LoadFile(Utils.ConfigFile));
    }

    [Fact]
    public void An_answer_is_read_off_the_main_thread_and_a_reader_that_fails_fails_the_request()
    {
        var main = Environment.CurrentManagedThreadId;
        List<(int Code, string? Read)> answers = [];
        void Read(string path, Func<HTTP.Request, string> reader) =>
            HTTP.GET(Web.Serve(path, "body"), reader, (code, read) => answers.Add((code, read)));

        // The reader tells its thread by what it returns: "body" comes back only if it ran off the
        // main thread.
        Read("/read", answer => Environment.CurrentManagedThreadId == main ? "on the main thread" : answer.Text);
        Read("/refused", _ => throw new FormatException("not a page"));
        HTTP.GET(Web.Serve("/unread", () => null), _ => "never", (code, read) => answers.Add((code, read)));
        _app.Step(2);
        Assert.Equal([(HTTP.OK, "body"), (HTTP.ERROR, null)], answers.OrderBy(answer => answer.Code));
        _app.Wait(11);
        // With no answer there is nothing to read, so "never" is not delivered; the request fails
        // at the time limit, which the 11 seconds cover.
        Assert.Equal((HTTP.ERROR, null), answers[^1]);
    }

    private void Get(string url) => HTTP.GET(url, (code, _, body) => _answers.Add((code, body?.Length)));
}
