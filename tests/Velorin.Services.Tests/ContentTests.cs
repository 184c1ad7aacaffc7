/*
 * Checks over HTTP that the services hand out news, news pictures and game bundles from files put
 * in place beforehand. Each test fills a server of its own and reads the files back with a client
 * that has not logged in. Both tests also ask for names that must not be found, and expect 404.
 */
using System.Text;

namespace Velorin.Services.Tests;

public sealed class ContentTests : IDisposable
{
    private readonly Server _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TheNewsComeInTheLastLanguageNamedWithTheirPictures()
    {
        _server.Put(
            "news/news.json", """[{ "id": 7, "type": "notice", "picture": "seven", "message": { "en": "Hello", "jp": "やあ" } }]""");
        _server.Put("news/seven.png", "picture");
        var reader = new Client(_server);

        // Languages that the message lacks are passed over, so the first query ends at jp, and the
        // other two fall back to en.
        Assert.All(
            [("a%20b,en,jp", "やあ"), ("a,zh_tw", "Hello"), ("", "Hello")],
            query => Assert.Equal(query.Item2, (string?)reader.Get("/news/get?key=" + query.Item1)["news"][0]!["message"]));
        Assert.Equal("picture", Encoding.UTF8.GetString(reader.Get("/news/load?id=7").Body));
        Assert.All(["8", "../catalogue.json", ""], id => Assert.Equal(404, reader.Get("/news/load?id=" + id).Status));
    }

    [Fact]
    public void TheServerListLeadsToTheBundlesAndNoPathLeadsOutOfThem()
    {
        _server.Put("bundles/1/Android/song", "bundle");
        var reader = new Client(_server);
        string bundles = new Uri((string)reader.Get("/servers.json")["bundle"]["Android"]!).AbsolutePath;

        Assert.Equal("bundle", Encoding.UTF8.GetString(reader.Get(bundles + "1/Android/song").Body));
        Assert.All(
            ["..%2Fcatalogue.json", "%2E%2E/catalogue.json", "1/..%2F..%2F..%2Fdata/services.db", "%2Fetc/passwd", "1"],
            path => Assert.Equal(404, reader.Get(bundles + path).Status));
    }
}
