using System.Diagnostics;
using Fireworks.App.Desktop;

namespace Fireworks.Game.Tests.Desktop;

/// <summary>A display that cannot take the window is said in one line; the game never crashes in the window opener.</summary>
public class DisplayTests
{
    [DesktopTheory]
    [InlineData("no screen 7", ".7")]
    [InlineData("cannot connect", "tcp")]
    [InlineData("not a display name", "nonsense")]
    [InlineData("DISPLAY is not set", "")]
    public void A_display_that_cannot_take_the_window_is_one_line_not_a_crash(string expected, string display)
    {
        var live = Environment.GetEnvironmentVariable("DISPLAY")!;
        // The first two names are built from the live display. With ":99.0" they become ":99.7", a
        // screen the server lacks, and "localhost:99", which goes over TCP.
        var value = display switch
        {
            ".7" => live.Split('.')[0] + ".7",
            "tcp" => "localhost:" + live.TrimStart(':').Split('.')[0],
            _ => display,
        };
        // The empty case also sets a Wayland name, to show that this does not stand in for a
        // missing DISPLAY.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = value, ["WAYLAND_DISPLAY"] = value == "" ? "wayland-9" : null };

        var (code, output) = GameProcess.Run(environment, "--frames", "5", "--data-dir", Directory.CreateTempSubdirectory("fw-display-").FullName);

        Assert.Equal(1, code);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
    }

    /// <summary>
    /// One scale serves both sides: 8000x8000 on 1920x1080 is limited by height to 1080x1080, and
    /// 3840x1080 is halved to 1920x540. A window that already fits is not enlarged, and a monitor
    /// size of 0x0 leaves the window size as it is.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(8000, 8000, 1920, 1080, 1080, 1080)]
    [InlineData(3840, 1080, 1920, 1080, 1920, 540)]
    [InlineData(8000, 8000, 0, 0, 8000, 8000)]
    public void The_picture_is_drawn_within_the_monitor_keeping_the_window_shape(int w, int h, int mw, int mh, int ew, int eh)
    {
        Assert.Equal((ew, eh), RenderTargets.Fit(w, h, mw, mh));
    }
}

// Each slow class runs beside the others: the tests of one class run one after another.
public class RefusingDisplayTests
{
    [DesktopFact]
    public void A_display_that_refuses_this_client_is_one_line()
    {
        var auth = Path.Combine(Directory.CreateTempSubdirectory("fw-auth-").FullName, "auth");
        // The server accepts only a cookie that no client here holds.
        using var server = new PrivateX(number => $"-auth {auth}", number => File.WriteAllBytes(auth, AuthorityEntry(number)));
        Assert.Contains("cannot connect", DisplayProbe.Problem(server.Display));

        var (code, output) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["XAUTHORITY"] = auth + ".none" }, "--frames", "5");
        Assert.Equal(1, code);
        Assert.Contains("cannot connect", Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [DesktopTheory]
    [InlineData("8-bit colour", "-screen 0 640x480x8", null, 1)]
    [InlineData("no GLX", "-screen 0 640x480x24 -extension GLX", null, 1)]
    [InlineData("older than 3.3", "-screen 0 640x480x24", "2.0", 1)]
    [InlineData("larger than the screen, 640x480", "-screen 0 640x480x24", null, 2)]
    public void A_screen_the_renderer_cannot_draw_on_is_one_line_before_any_window(string expected, string screen, string? glVersion, int expectedCode)
    {
        using var server = new PrivateX(_ => screen);
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["MESA_GL_VERSION_OVERRIDE"] = glVersion };

        var (code, output) = GameProcess.Run(environment, "--frames", "5", "--window-size", expectedCode == 2 ? "1280x720" : "640x480",
            "--data-dir", Directory.CreateTempSubdirectory("fw-gl-").FullName);

        Assert.Equal(expectedCode, code);
        Assert.Contains(expected, Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    // An X server of the test's own on a free display number, taken down with its sockets at the end. Test runs
    // side by side on one machine may pick a number at once: a server that finds its number taken ends, and the
    // next number is tried.
    private sealed class PrivateX : IDisposable
    {
        private readonly Process server;
        private readonly int number;

        public PrivateX(Func<string, string> arguments, Action<string>? prepare = null)
        {
            for (number = 200 + Environment.ProcessId % 500; ; number++)
            {
                if (File.Exists(Socket) || File.Exists(LockFile)) continue;
                var name = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
                prepare?.Invoke(name);
                server = Process.Start(new ProcessStartInfo("Xvfb", $":{name} -nolisten tcp {arguments(name)}") { RedirectStandardError = true })!;
                for (int i = 0; i < 100 && !server.HasExited && !File.Exists(Socket); i++) Thread.Sleep(100);
                if (!server.HasExited && File.Exists(Socket)) return;
                if (!server.HasExited) server.Kill();
                server.Dispose();
            }
        }

        public string Display => $":{number}";

        private string Socket => $"/tmp/.X11-unix/X{number}";

        private string LockFile => $"/tmp/.X{number}-lock";

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
            File.Delete(Socket);
            File.Delete(LockFile);
        }
    }

    // One X authority entry for any host: family "wild", the display number, a random MIT-MAGIC-COOKIE-1.
    private static byte[] AuthorityEntry(string display)
    {
        // After the two family bytes comes an address of length zero.
        var entry = new List<byte> { 0xFF, 0xFF, 0, 0 };
        Field(System.Text.Encoding.ASCII.GetBytes(display));
        Field(System.Text.Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1"));
        Field(Guid.NewGuid().ToByteArray());
        return [.. entry];

        // Writes a two-byte length, high byte first, and then the bytes: "200" becomes 00 03 32 30
        // 30.
        void Field(byte[] bytes)
        {
            entry.Add((byte)(bytes.Length >> 8));
            entry.Add((byte)bytes.Length);
            entry.AddRange(bytes);
        }
    }
}

public class WindowedRunTests
{
    [DesktopFact]
    public void A_windowed_run_prints_at_most_the_games_own_line_about_sound()
    {
        var (code, output) = GameProcess.Run("--frames", "5", "--data-dir", Directory.CreateTempSubdirectory("fw-quiet-").FullName);

        Assert.Equal(0, code);
        Assert.DoesNotContain("ALSA", output);
        Assert.True(output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length <= 1, output);
    }

    [DesktopTheory]
    [InlineData("truncated")]
    [InlineData("/dev/zero")]
    public void A_damaged_game_font_falls_back_to_the_built_in_one_with_one_warning(string damage)
    {
        var copy = Directory.CreateTempSubdirectory("fw-font-").FullName;
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var font = Path.Combine(copy, "Content", "Fonts", TextRenderer.FontFile);
        if (damage == "truncated") File.WriteAllBytes(font, File.ReadAllBytes(font)[..5000]);
        else
        {
            File.Delete(font);
            File.CreateSymbolicLink(font, damage);
        }

        var (code, output) = GameProcess.RunFrom(copy, new Dictionary<string, string?>(), "--ui-preview", "start", "--frames", "10", "--data-dir", Path.Combine(copy, "data"));
        Directory.Delete(copy, recursive: true);

        Assert.Equal(0, code);
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("game font is unusable"));
    }
}
