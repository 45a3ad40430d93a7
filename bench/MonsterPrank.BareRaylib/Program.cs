using System.Diagnostics;
using System.Globalization;
using MonsterPrank.BareRaylib;
using Raylib_cs;

// The bare Raylib program the app's window is measured against: it opens a window of the same size, draws the
// loading screen's first frame, then replays the home grid's draw list for a number of frames, and prints when its
// first frame was on screen, the main thread's CPU time per grid frame and its peak resident memory. It loads every
// picture of the content folder, as the app does, so the memory compares like with like.
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: bare-raylib LIST_FOLDER CONTENT_FOLDER FRAMES [--uncapped] [--size WxH]");
    return 2;
}

var processStart = Process.GetCurrentProcess().StartTime;
var listFolder = args[0];
var content = args[1];
var frames = int.Parse(args[2], CultureInfo.InvariantCulture);
var uncapped = args.Contains("--uncapped");
var size = args.SkipWhile(a => a != "--size").Skip(1).FirstOrDefault() ?? "540x960";
var width = int.Parse(size.Split('x')[0], CultureInfo.InvariantCulture);
var height = int.Parse(size.Split('x')[1], CultureInfo.InvariantCulture);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(width, height, "bare raylib");
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.SetTargetFPS(uncapped ? 0 : 60);
var scale = Math.Min(width / 1080f, height / 1920f);
var x = (width - (1080 * scale)) / 2;
var y = (height - (1920 * scale)) / 2;

var pictures = new Pictures();
var fonts = new Fonts();
var loading = ReplayedList.Load(Path.Combine(listFolder, "loading.tsv"), pictures, fonts, scale);
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
loading.Draw(x, y, scale);
Raylib.EndDrawing();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare: first frame shown {(DateTime.Now - processStart).TotalMilliseconds:0} ms after the process started"));

foreach (var picture in Directory.GetFiles(Path.Combine(content, "Sprites"), "*.png", SearchOption.AllDirectories))
{
    pictures.Get(picture);
}

var grid = ReplayedList.Load(Path.Combine(listFolder, "grid.tsv"), pictures, fonts, scale);
void Frame()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    grid.Draw(x, y, scale);
    Raylib.EndDrawing();
}

for (var i = 0; i < 60; i++)
{
    Frame();
}

var cpuBefore = MainThreadCpu();
var clock = Stopwatch.StartNew();
for (var i = 0; i < frames; i++)
{
    Frame();
}

var cpu = (MainThreadCpu() - cpuBefore).TotalMilliseconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare: {frames} frames drawn in {clock.Elapsed.TotalSeconds:0.00} s, {cpu:0} ms of main-thread CPU"));
Console.WriteLine("bare: peak resident " + File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmHWM", StringComparison.Ordinal)).Split(':')[1].Trim());
Raylib.CloseWindow();
return 0;

static TimeSpan MainThreadCpu()
{
    using var process = Process.GetCurrentProcess();
    foreach (ProcessThread thread in process.Threads)
    {
        if (thread.Id == Environment.ProcessId)
        {
            return thread.TotalProcessorTime;
        }
    }

    return process.TotalProcessorTime;
}
