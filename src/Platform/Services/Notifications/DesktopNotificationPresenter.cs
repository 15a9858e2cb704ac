using System.ComponentModel;
using System.Diagnostics;
using Kestrovar.Platform.Diagnostics;

namespace Kestrovar.Platform.Services.Notifications;

/// <summary>
/// Shows notifications with notify-send where the machine has it, else as a log line. The texts
/// go in as separate arguments after "--", never through a shell, so no text can become an option
/// or a command.
/// </summary>
public sealed class DesktopNotificationPresenter : INotificationPresenter
{
    public const string ProgramName = "notify-send";
    private const string AppName = "Kestrovar";

    private readonly ILog log;
    private string? program;

    /// <param name="searchPath">Folders to look in, as in PATH; the process's PATH when null.</param>
    public DesktopNotificationPresenter(ILog log, string? searchPath = null)
    {
        this.log = log;
        program = FindProgram(searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "");
    }

    public bool CanShowOnDesktop => program is not null;

    public void Show(ScheduledNotification scheduled)
    {
        var notification = scheduled.Notification;
        if (program is null || !TryStart(program, notification))
            log.Log($"Notification: {notification.Title} - {notification.Text}");
    }

    private bool TryStart(string path, LocalNotification notification)
    {
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name=" + AppName);
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(notification.Title);
        start.ArgumentList.Add(notification.Text);
        try
        {
            // Not waited for: the runtime reaps the child, and the frame goes on.
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or IOException)
        {
            log.Log($"Notifications: {ProgramName} could not be started: {e.Message}");
            program = null;
            return false;
        }
    }

    private static string? FindProgram(string searchPath)
    {
        foreach (var folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(folder))
                continue;
            var candidate = Path.Combine(folder, ProgramName);
            if (File.Exists(candidate) && IsExecutable(candidate))
                return candidate;
        }
        return null;
    }

    private static bool IsExecutable(string file) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
