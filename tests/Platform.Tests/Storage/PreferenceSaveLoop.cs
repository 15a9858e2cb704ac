using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;

namespace Kestrovar.Platform.Tests.Storage;

/// <summary>The child side of the kill test: saves ever-changing preferences until it is killed.</summary>
internal static class PreferenceSaveLoop
{
    public const string FolderVariable = "KESTROVAR_TEST_SAVE_LOOP_FOLDER";
    public const string ReadyLine = "saving";

    public static void Run(string folder)
    {
        var store = new JsonFilePreferenceStore(folder, new MemoryLog(), saveInterval: TimeSpan.Zero);
        // Large texts of changing length make each save take long enough to be caught halfway.
        var filler = new string('x', 300_000);
        var announced = false;
        for (var frame = 0; ; frame++)
        {
            store.SetInt("frame", frame);
            store.SetString("board", filler[..(1000 + frame * 7919 % 290_000)]);
            store.EndFrame();
            if (!announced && store.SavesCompleted > 0)
            {
                Console.Out.WriteLine(ReadyLine);
                Console.Out.Flush();
                announced = true;
            }
            Thread.Sleep(1);
        }
    }
}
