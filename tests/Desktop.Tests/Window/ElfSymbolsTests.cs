/*
 * Checks that ElfSymbols.Find gives one value per requested name, in the order asked, with 0 for a
 * name it can't find. A broken file must give zeros too, not an exception.
 */
using Kestrovar.Desktop.Window;

namespace Kestrovar.Desktop.Tests.Window;

public class ElfSymbolsTests
{
    [Fact]
    public void The_shipped_raylib_names_its_hidden_button_callback_setter()
    {
        // Beside the tests in a build for this machine's runtime (as a release build is), else in the package's layout.
        var file = new[] { "libraylib.so", Path.Combine("runtimes", "linux-x64", "native", "libraylib.so") }
            .Select(name => Path.Combine(AppContext.BaseDirectory, name)).First(File.Exists);
        var values = ElfSymbols.Find(File.ReadAllBytes(file), ["InitWindow", "glfwSetMouseButtonCallback", "noSuchFunction"]);
        // The values differ between library builds, so the test asks only that they are not zero.
        Assert.NotEqual(0ul, values[0]);
        Assert.NotEqual(0ul, values[1]);
        Assert.Equal(0ul, values[2]);
    }

    /// <summary>
    /// The second row starts like an ELF file but ends after six bytes, within the header.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1 })]
    [InlineData(new byte[] { (byte)'M', (byte)'Z', 0, 0 })]
    public void A_file_that_is_not_a_whole_elf_library_names_nothing(byte[] file) =>
        Assert.Equal([0ul], ElfSymbols.Find(file, ["InitWindow"]));
}
