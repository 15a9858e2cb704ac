/*
 * Checks that FontLocator.Find picks a regular face and the bold that belongs to it from a list of
 * folders, looking below each one as well. Each test lays one-byte files under a root of its own
 * through Touch, so only names and places can decide the result.
 */
using Kestrovar.Desktop.Fonts;

namespace Kestrovar.Desktop.Tests.Fonts;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "kestrovar-fonts-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_preferred_family_wins_wherever_it_lies_and_brings_its_bold()
    {
        var noto = Touch("a/NotoSans-Regular.ttf");
        var dejavu = Touch("b/deep/er/DejaVuSans.ttf");
        var dejavuBold = Touch("c/DejaVuSans-Bold.ttf");

        var found = FontLocator.Find([Path.Combine(root, "a"), Path.Combine(root, "b"), Path.Combine(root, "c")]);

        Assert.Equal((dejavu, dejavuBold), found);
        Assert.NotEqual(noto, found?.Regular);
    }

    [Fact]
    public void A_family_without_its_bold_face_still_serves()
    {
        var liberation = Touch("LiberationSans-Regular.ttf");
        // A bold of another family lies beside it: it must neither count as a find of its own nor
        // be lent to Liberation.
        Touch("DejaVuSans-Bold.ttf");

        Assert.Equal((liberation, (string?)null), FontLocator.Find([root]));
    }

    [Fact]
    public void Missing_folders_and_unknown_fonts_find_nothing()
    {
        Touch("SomethingElse.ttf");

        Assert.Null(FontLocator.Find([root, Path.Combine(root, "missing"), ""]));
    }

    public void Dispose()
    {
        // Only Touch creates the root, and deleting a folder that does not exist would throw.
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    private string Touch(string relative)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [0]);
        return path;
    }
}
