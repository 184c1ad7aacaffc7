/*
 * Reads a resource index from JSON and compares its sprites, pages, sounds and archives with the
 * expected values.
 */
using System.Text;
using Velorin.Engine.Assets;

namespace Velorin.Engine.Tests.Assets;

public sealed class AssetJsonTests
{
    [Fact]
    public void AnIndexReadsEveryMeasureOfItsSprites()
    {
        // The numbers within each group differ, so two swapped fields, such as left and top of the
        // border, would show.
        const string json = """
            {
              "art": {
                "pages": [{ "file": "art/ui-0.png", "width": 64, "height": 32 }],
                "sprites": {
                  "ui/plate": {
                    "page": 0, "x": 1, "y": 2, "width": 30, "height": 20,
                    "size": { "x": 15, "y": 10 }, "pivot": { "x": 0.25, "y": 0.75 },
                    "border": { "left": 1, "top": 2, "right": 3, "bottom": 4 }
                  }
                }
              },
              "sounds": { "sounds/tap": "sounds/tap.ogg" },
              "texts": {},
              "archives": { "Poster": "packages/Poster" }
            }
            """;

        var index = AssetJson.Read<ResourceIndex>(Encoding.UTF8.GetBytes(json));

        // Assert.Single both demands exactly one page and returns it for the comparison.
        Assert.Equal(new SpriteSheet.Page("art/ui-0.png", 64, 32), Assert.Single(index.Art.Pages));
        Assert.Equal(
            new SpriteSheet.Region(0, 1, 2, 30, 20, new(15, 10), new(0.25f, 0.75f), new Edges(1, 2, 3, 4)),
            index.Art.Sprites["ui/plate"]);
        Assert.Equal(("sounds/tap.ogg", "packages/Poster"), (index.Sounds["sounds/tap"], index.Archives["Poster"]));
        // An empty object must become an empty collection and not null.
        Assert.Empty(index.Texts);
    }
}
