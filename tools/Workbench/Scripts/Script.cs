/*
 * Runs a text script against a running game. The public Play reads lines one by one, splits each
 * into words and hands them to the private Play, whose switch turns them into one call on the
 * director or one line of state on the output. Lines take effect in order as they are read, so
 * those before a failing line have already been carried out.
 */
using System.Globalization;
using System.Numerics;
using Strideform.Desktop;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;

namespace Strideform.Workbench.Scripts;

/// <summary>Reads a script, a line at a time, to a <see cref="Director"/>. Blank lines and those starting with # do nothing.</summary>
/// <param name="director">Has begun the game.</param>
/// <param name="output">Takes the <c>state</c> lines.</param>
/// <param name="shotFolder">What the files of <c>shot</c> are relative to.</param>
public sealed class Script(Director director, TextWriter output, string shotFolder = "")
{
    /// <exception cref="ScriptException">A line failed; the message has its number and the reason.</exception>
    public void Play(TextReader lines)
    {
        for (var number = 1; lines.ReadLine() is { } line; number++)
        {
            try
            {
                // A null separator splits on whitespace, so names rejoined later with single
                // spaces lose any wider gaps.
                Play(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            }
            catch (Exception exception) when (exception is ScriptException or NoDisplayException || DataFolder.IsFileFailure(exception))
            {
                // Script, display and file failures stop the script here with the line number
                // added; other exceptions pass through without it.
                throw new ScriptException($"line {number} ({line.Trim()}): {exception.Message}");
            }
        }
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal mark on every machine; infinities and NaN
    /// give null, as words do.
    /// </summary>
    private static float? AsNumber(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : null;

    private static float Number(string word) => AsNumber(word) ?? throw new ScriptException($"{word} is not a number");

    private static float Seconds(string word) => Number(word) is >= 0 and var seconds ? seconds : throw new ScriptException("time cannot run back");

    private static Vector2 Point(string word) => word.Split(',') is [var x, var y]
        ? new(Number(x), Number(y))
        : throw new ScriptException($"{word} is not a point such as 0.5,-0.2");

    private void Play(string[] words)
    {
        switch (words)
        {
            case [] or [['#', ..], ..]: break;
            case ["wait", var seconds]: director.Wait(Seconds(seconds)); break;
            // A last number is a time limit unless the words with it name an existing control,
            // inactive ones included. "until Chest 3" waits up to 3 seconds for "Chest", but goes
            // to the next case if a control "Chest 3" exists at that moment.
            case ["until", _, .., var last] when AsNumber(last) != null && !NamesSomething(words[1..]):
                director.Until(string.Join(' ', words[1..^1]), Seconds(last));
                break;
            case ["until", _, ..]: director.Until(string.Join(' ', words[1..])); break;
            // Only the first word is tested, so "tap Chest 3" falls through to the name case.
            case ["tap", var x, var y] when AsNumber(x) != null: director.Tap(Number(x), Number(y)); break;
            case ["tap", _, ..]: director.Tap(string.Join(' ', words[1..])); break;
            case ["down", var x, var y]: director.Down(Number(x), Number(y)); break;
            case ["move", var x, var y]: director.Move(Number(x), Number(y)); break;
            case ["up"]: director.Up(); break;
            case ["gait", ['@', .. var press], .. var points]: director.Gait([.. points.Select(Point)], Point(press)); break;
            case ["gait", .. var points]: director.Gait([.. points.Select(Point)]); break;
            case ["finish"]: director.Finish(); break;
            case ["finish", var seconds]: director.Finish(Seconds(seconds)); break;
            // An absolute path in the script overrides the shot folder, as Path.Combine does.
            case ["shot", _, ..]: director.Shot(Path.Combine(shotFolder, string.Join(' ', words[1..]))); break;
            case ["state"]:
                output.WriteLine(director.State.ToJson());
                output.Flush();
                break;
            // Known words with the wrong number of arguments also end here, such as "up 1".
            default: throw new ScriptException("there is no such line");
        }
    }

    /// <summary>Tells the control "Chest 3" from "Chest" within three seconds.</summary>
    private static bool NamesSomething(string[] words) =>
        SceneObject.FindAll<Control>(includeInactive: true).Any(control => control.Name == string.Join(' ', words));
}
