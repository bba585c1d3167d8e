using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using System.Text.Json;
using Brisklane.Framework;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Desktop.Drawing;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using Strideform.Workbench.Scripts;

namespace Strideform.Workbench.Commands;

/// <summary>Measures the game. Times are medians or means on this machine; the counts of bytes and calls are exact.</summary>
internal static class Bench
{
    private const int WalkFrames = 240;
    private const int Pictures = 120;

    /// <summary>The first level after the tutorials.</summary>
    private const int HubLevel = 4;

    /// <summary>The first level with a wall of glass, which bursts into a body for each of its triangles.</summary>
    private const int WallLevel = 19;

    public static int Run(Options options)
    {
        var figures = new Dictionary<string, double>();
        foreach (var measure in (Action<Director, Dictionary<string, double>>[])[Walk, Draw, Hub, Burst, Shatter, Reload, Still])
        {
            // The tutorials keep the shop shut, so the home screen is measured where a player finds it open.
            var level = measure == Hub ? HubLevel : measure == Shatter ? WallLevel : options.Level;
            var errors = Play.Directed(options with { Level = level }, director =>
            {
                director.UntilLoaded();
                measure(director, figures);
                return Log.ErrorCount;
            });
            if (errors > 0)
                throw new ScriptException("The game logged errors, so its figures would mean nothing.");
        }
        Inflate(figures);
        // The level being walked is the measure; the other screens are figures of their own, as they are seldom as busy.
        (figures["drawFrameMs"], figures["drawCalls"]) = (figures["walkDrawMs"], figures["walkDrawCalls"]);
        Console.WriteLine(JsonSerializer.Serialize(figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3))));
        return 0;
    }

    private static void Walk(Director director, Dictionary<string, double> figures)
    {
        // A loop that wins the first level, so that the walker is under way through every measured frame.
        director.Gait(HandLoops.Make(DrawingKind.Forward, 3).Points);
        director.Press("Start", 5);
        SetOff(director);
        var solved = Simulation.SolverTime;
        (figures["walkFrameMs"], figures["bytesPerFrame"]) = Measure(WalkFrames, () => director.Frames());
        if (!Values.GameHasStarted.value)
            throw new ScriptException("The walk ended before its frames were measured.");
        figures["physicsStepMs"] = (Simulation.SolverTime - solved).TotalMilliseconds / WalkFrames;
    }

    private static void Draw(Director director, Dictionary<string, double> figures)
    {
        director.Gait(HandLoops.Make(DrawingKind.Forward, 3).Points);
        director.Press("Start", 5);
        SetOff(director);
        DrawPictures(director, figures, "walk");
        // Stepped and drawn as the burst's frames are, for the two to be set side by side.
        figures["walkStepAndDrawMs"] = Median(StepAndDraw(director, 60).Select(frame => frame.Step + frame.Draw));
    }

    /// <summary>The level before its first stroke, where the sea and the ghost hand move, and the shop opened from it.</summary>
    private static void Hub(Director director, Dictionary<string, double> figures)
    {
        SetOff(director);
        DrawPictures(director, figures, "hub");
        director.Press("Shop");
        SetOff(director);
        DrawPictures(director, figures, "shop");
    }

    /// <summary>Pictures of one screen as the game goes on, timed one by one once drawing has warmed up.</summary>
    private static void DrawPictures(Director director, Dictionary<string, double> figures, string screen)
    {
        var renderer = director.Renderer;
        var draw = () => Picture(renderer);
        WarmUp(renderer);
        var (process, worked) = (Process.GetCurrentProcess(), TimeSpan.Zero);
        var pictures = Enumerable.Range(0, Pictures).Select(_ =>
        {
            director.Frames();
            process.Refresh();
            var before = process.TotalProcessorTime;
            var cost = Measure(1, draw);
            process.Refresh();
            worked += process.TotalProcessorTime - before;
            return (Cost: cost, Calls: renderer.DrawCalls);
        }).ToArray();
        figures[screen + "DrawMs"] = Median(pictures.Select(picture => picture.Cost.Milliseconds));
        // The work of every thread that draws, software drawing's included: what a busy machine takes from the other programs.
        figures[screen + "DrawCpuMs"] = worked.TotalMilliseconds / Pictures;
        figures[screen + "DrawBytesPerFrame"] = Median(pictures.Select(picture => picture.Cost.Bytes));
        figures[screen + "DrawCalls"] = pictures.Max(picture => picture.Calls);
    }

    /// <summary>
    /// Draws until the runtime has stopped compiling, and the first pictures have prepared the shaders. Code runs slowly
    /// until the compiler's second tier has optimised it, and that tier works through what the measures before this one
    /// made hot before it reaches the drawing: a player's game has long been drawing at that point.
    /// </summary>
    private static void WarmUp(FrameRenderer renderer)
    {
        const int QuietPictures = 60, MostPictures = 1200;
        var (compiled, quiet) = (JitInfo.GetCompiledMethodCount(), 0);
        for (var i = 0; i < MostPictures && quiet < QuietPictures; i++)
        {
            Picture(renderer);
            var now = JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
        }
    }

    private static void Picture(FrameRenderer renderer)
    {
        renderer.Draw();
        renderer.Finish();
    }

    /// <summary>A frame, stepped and drawn, while the finish grid bursts in front of the camera.</summary>
    private static void Burst(Director director, Dictionary<string, double> figures)
    {
        SetOff(director);
        var grid = SceneObject.Find<Brisklane.Gameplay.EndScript>() ?? throw new ScriptException("The level has no finish grid.");
        // Brought just ahead of the walker, where the camera sees all of it.
        grid.Transform.Position = new(0, 0.03f, 6);
        // The game has drawn the level for a while before anyone reaches its finish, so the first pictures, which prepare
        // the shaders and wait for the compiler, are no part of the burst.
        WarmUp(director.Renderer);
        StepAndDraw(director, 3);
        grid.DOExplosion(new Vector3(0, 1, 4));
        var frames = StepAndDraw(director, 60);
        figures["burstFrameMs"] = Median(frames.Select(frame => frame.Step + frame.Draw));
        figures["burstSlowestFrameMs"] = frames.Max(frame => frame.Step + frame.Draw);
        figures["burstDrawMs"] = Median(frames.Select(frame => frame.Draw));
        figures["burstDrawCalls"] = frames.Max(frame => frame.Calls);
    }

    /// <summary>Steps and draws this many frames, timing the two apart.</summary>
    private static (double Step, double Draw, int Calls)[] StepAndDraw(Director director, int count)
    {
        var renderer = director.Renderer;
        return Enumerable.Range(0, count).Select(_ =>
        {
            var step = Measure(1, () => director.Frames()).Milliseconds;
            var draw = Measure(1, () => Picture(renderer)).Milliseconds;
            return (Step: step, Draw: draw, Calls: renderer.DrawCalls);
        }).ToArray();
    }

    /// <summary>The seconds after a wall has burst in front of the walker, stepped and drawn; the shards fly and fall.</summary>
    private static void Shatter(Director director, Dictionary<string, double> figures)
    {
        SetOff(director);
        var wall = SceneObject.FindAll<Strideform.Content.Wiring.ShattersOnWalker>().MinBy(wall => wall.target.Position.Z)
            ?? throw new ScriptException("The level has no wall that bursts.");
        WarmUp(director.Renderer);
        StepAndDraw(director, 3);
        // Brought just ahead of the walker, where the camera sees all of it.
        wall.target.Position = new(0, 0, 4);
        var solved = Simulation.SolverTime;
        // The wall bursts within a frame, as it does when the walker reaches it; that frame pays for the shards' making.
        var burst = Measure(1, () => Brisklane.Gameplay.MeshTriangulator.Triangulate(wall.target)).Milliseconds;
        var frames = StepAndDraw(director, 120);
        frames[0].Step += burst;
        figures["shatterStepMs"] = frames.Average(frame => frame.Step);
        figures["shatterShards"] = SceneObject.FindAll<MeshRenderer>().Count(shard => shard.Name.StartsWith("Tiangle", StringComparison.Ordinal));
        // Beside a walking frame stepped and drawn the same way: a burst should not show as a stall.
        figures["shatterWorstFrameMs"] = frames.Max(frame => frame.Step + frame.Draw);
        figures["shatterWorstToWalkFrame"] = figures["shatterWorstFrameMs"] / figures["walkStepAndDrawMs"];
        figures["shatterPhysicsStepMs"] = (Simulation.SolverTime - solved).TotalMilliseconds / frames.Length;
        figures["shatterDrawMs"] = Median(frames.Select(frame => frame.Draw));
        figures["shatterDrawCalls"] = frames.Max(frame => frame.Calls);
    }

    /// <summary>
    /// Level after level, each drawn once it has settled, as the window would. What the graphics card holds must stay level
    /// as the heap does: the copies of a level's meshes and textures go with it.
    /// </summary>
    private static void Reload(Director director, Dictionary<string, double> figures)
    {
        List<double> times = [];
        var renderer = director.Renderer;
        var (early, earlyHeld) = HeapAfter(20);
        var (late, lateHeld) = HeapAfter(180);
        figures["heapGrowth"] = late / early;
        figures["gpuAssetsGrowth"] = (double)lateHeld / earlyHeld;
        figures["gpuAssetsHeld"] = lateHeld;
        figures["reloadMs"] = Median(times);

        (double Heap, int Held) HeapAfter(int loads)
        {
            for (var i = 0; i < loads; i++)
            {
                var (old, slowest) = (SceneLoader.Active, 0.0);
                GameManager.Required.ReloadLevel();
                for (var frames = 0; SceneLoader.Active == old; frames++)
                {
                    if (frames > 600)
                        throw new ScriptException("The level did not reload.");
                    slowest = Math.Max(slowest, Measure(1, () => director.Frames()).Milliseconds);
                }
                times.Add(slowest);
                director.Wait(0.6f);
                renderer.Draw();
            }
            return (GC.GetTotalMemory(forceFullCollection: true), renderer.AssetsHeld);
        }
    }

    /// <summary>A level that has not started, under a hundred more pieces of interface that tweens keep moving, drawn.</summary>
    private static void Still(Director director, Dictionary<string, double> figures)
    {
        SceneObject[] pieces =
        [
            .. Enumerable.Range(0, 100).Select(i => (i % 2 == 0 ? Ui.Button("Piece", "GO", Theme.Green, 96, 96) : Ui.Icon("coin"))
                .At(i % 10 * 105 - 472, i / 10 * 160 - 720)),
        ];
        Ui.Canvas("Hundred", Sorting.Tools, pieces).Spawn();
        foreach (var piece in pieces)
            piece.Transform.TweenScale(0.8f, 0.4f).Looped(Tween.Forever, LoopKind.Yoyo);

        var renderer = director.Renderer;
        var frame = () =>
        {
            director.Frames();
            renderer.Draw();
        };
        director.Wait(6);
        Measure(60, frame);
        figures["stillBytesPerFrame"] = Measure(60, frame).Bytes;
    }

    /// <summary>The pad's live rebuild: a stroke of its default budget, 41 points, inflated with the pad scene's settings.</summary>
    private static void Inflate(Dictionary<string, double> figures)
    {
        var stroke = StrokeFuzz.Loop(41, 4);
        var pad = Strideform.Content.Scenes.DrawingScene.Builder();
        Mesh? Build() => Brisklane.Geometry.SmoothPolygonExtrusion.Generate(Engine.Geometry.Outlines.Untangle(stroke), [], out _, out _, 0, pad.subdividePath,
            pad.minTriangleAngle, pad.maxTriangleArea, -pad.extrusionDepth, pad.maxDistanceSDF, pad.useClipperToSimplify, null);
        // Warm enough for the compiler's second tier, as a pad is after its first few strokes.
        for (var i = 0; i < 300; i++)
            Build();
        var times = new List<double>();
        Mesh? mesh = null;
        for (var i = 0; i < 100; i++)
        {
            var start = Stopwatch.GetTimestamp();
            mesh = Build();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        figures["inflate41Ms"] = Median(times);
        figures["inflate41Triangles"] = (mesh?.Triangles.Length ?? 0) / 3;
    }

    private static void SetOff(Director director) => director.Wait(1);

    private static (double Milliseconds, double Bytes) Measure(int times, Action work)
    {
        var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < times; i++)
            work();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds / times, (double)(GC.GetAllocatedBytesForCurrentThread() - bytes) / times);
    }

    private static double Median(IEnumerable<double> values) => values.Order().ToArray() is var sorted ? sorted[sorted.Length / 2] : 0;
}
