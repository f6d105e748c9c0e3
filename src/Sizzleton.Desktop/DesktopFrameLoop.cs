/*
 * Repeats one cycle until the window asks to close or the frame limit is reached: apply the
 * pacing, fit the renderer to the window, run the host's frame, then measure and present it. Two
 * callbacks on the host's loop stamp the start and end of the drawing, and the timing code
 * subtracts that span from the whole frame. The pacing of the previous frame is remembered, so the
 * frame rate, game time and sound are touched only when the window's state changes them.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Sizzleton.Desktop.Audio;
using Sizzleton.Desktop.Rendering;
using Sizzleton.Desktop.Window;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Desktop;

/// <summary>
/// Runs the host's frames in the window: paced by the window's state (slow in the background, paused
/// and hushed while minimised), each drawn between the window's begin and end of frame.
/// </summary>
internal sealed class DesktopFrameLoop(DesktopWindow window, GameHost host, RaylibRenderBackend renderer, RaylibAudioBackend audio, ILogger logger)
{
    private readonly FrameTimes frameTimes = new();
    private readonly FrameTimesOverlay frameTimesOverlay = new();
    /// <summary>
    /// The pacing last applied; the first frame is compared with the default value.
    /// </summary>
    private FramePacing pacing;
    private bool mainSceneReached;
    private bool frameTimesShown;
    private long drawStart;
    private long drawEnd;

    /// <summary>Runs until the window closes, or until <paramref name="frames"/> frames, then saves the screenshot if asked.</summary>
    public int Run(int? frames, string? screenshotPath, TextWriter errors)
    {
        // The drawing is what the frame does between the end of the notices' delivery and the end of its draw phase.
        host.Loop.Add(FramePhase.Events, _ => drawStart = Stopwatch.GetTimestamp());
        host.Loop.Add(FramePhase.Draw, _ => drawEnd = Stopwatch.GetTimestamp());
        for (var frame = 1; !window.CloseRequested; frame++)
        {
            Pace();
            // Worked out again for each frame and before RunFrame, so a resized window is drawn at
            // its new size.
            renderer.Fit = new ScreenFit(window.Width, window.Height, host.Stage.Canvas);
            renderer.CanvasColor = host.Stage.Camera.BackgroundColor.ToRaylib();
            Raylib.BeginDrawing();
            var start = Stopwatch.GetTimestamp();
            // Cleared so that stamps from the previous frame are not counted if the callbacks do
            // not run in this one.
            drawStart = drawEnd = 0;
            host.RunFrame();
            CountFrameTime(start);
            window.Title = host.Localization.GetRawString(DesktopGame.TitleTerm) ?? DesktopGame.Title;
            NoteMainScene();
            // With no limit, frames is null and this is never true. The screenshot is taken before
            // EndDrawing, which swaps the buffers and would take the finished picture away.
            if (frame == frames)
            {
                var saved = screenshotPath == null || Screenshot.Save(screenshotPath);
                Raylib.EndDrawing();
                if (!saved)
                {
                    errors.WriteLine($"could not write the screenshot '{screenshotPath}'");
                    return ExitCode.ScreenshotFailed;
                }

                return ExitCode.Ok;
            }

            Raylib.EndDrawing();
        }

        return ExitCode.Ok;
    }

    private void CountFrameTime(long start)
    {
        var end = Stopwatch.GetTimestamp();
        // With a start of 100, drawing from 130 to 180 and an end of 200, the drawing is 50 and
        // the rest is 100 - 50 = 50. Missing or reversed stamps count as no drawing.
        var draw = drawEnd > drawStart ? drawEnd - drawStart : 0;
        if (frameTimes.Count(end - start - draw, draw, end) is { } report)
        {
            logger.LogInformation("{0}", report);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            frameTimesShown = !frameTimesShown;
        }

        // Drawn after the end stamp was taken, so the overlay's own cost stays out of the figures
        // it shows.
        if (frameTimesShown)
        {
            frameTimesOverlay.Draw(frameTimes.Latest);
        }
    }

    private void Pace()
    {
        var next = FramePacing.For(window.Focused, window.Minimised);
        if (next.TargetFps != pacing.TargetFps)
        {
            Raylib.SetTargetFPS(next.TargetFps);
        }

        // Acting only on a change keeps Pause and Resume in turn, one call for each switch, rather
        // than one for each frame.
        if (next.Paused != pacing.Paused)
        {
            if (next.Paused)
            {
                host.Time.Pause();
            }
            else
            {
                host.Time.Resume();
            }

            audio.Hushed = next.Paused;
        }

        // Stored last, because the comparisons above need the previous values.
        pacing = next;
    }

    private void NoteMainScene()
    {
        // The flag makes this a one-time log entry; until the flow exists and its main state shows
        // the floor, the check simply fails and is repeated next frame.
        if (!mainSceneReached && host.Flow?.CurrentState is ProcedureMain { FloorShown: true })
        {
            mainSceneReached = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            logger.LogInformation("{0} {1:0} ms after the process started.", DesktopGame.MainSceneReachedLog, sinceStart.TotalMilliseconds);
        }
    }
}
