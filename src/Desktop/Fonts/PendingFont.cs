namespace Kestrovar.Desktop.Fonts;

/// <summary>
/// A system font being found and rasterised on a worker thread while the window opens, so the font costs
/// the start of the game next to nothing.
/// </summary>
public sealed class PendingFont
{
    private readonly Thread worker;
    private FontRaster? regular;
    private FontRaster? bold;

    private PendingFont()
    {
        worker = new Thread(Rasterise) { IsBackground = true, Name = "font raster" };
    }

    public static PendingFont Start()
    {
        var pending = new PendingFont();
        pending.worker.Start();
        return pending;
    }

    /// <summary>Waits for the rasters and uploads them; call once, on the main thread, with the window open.</summary>
    public UiFont Finish()
    {
        worker.Join();
        return UiFont.FromRasters(regular, bold);
    }

    private void Rasterise()
    {
        if (FontLocator.Find(FontLocator.StandardFolders()) is not { } files)
            return;
        var codepoints = UiFont.GameCodepoints();
        regular = FontRaster.FromFile(files.Regular, codepoints);
        if (regular is null)
            return;
        if (files.Bold is not null)
            bold = FontRaster.FromFile(files.Bold, codepoints);
    }
}
