/*
 * Checks how game events reach their listeners: the order, changes to the list during a raise,
 * arguments, allocation and copying. Listen registers one listener per letter, which appends that
 * letter to _heard; Raise clears the text, raises the event and returns what was heard. A result
 * such as "CBA" therefore shows both who was called and in what order, the latest registered
 * first.
 */
using Brisklane.Framework;
using Corvel.Core.Utilities;
using Strideform.Content.Wiring;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Game.Framework;

public sealed class EventTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly BkGameEvent _event = new();
    private readonly Dictionary<char, BkGameEventListener> _listeners = [];
    private string _heard = "";

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// With 'C' and "B", C is called first and switches B off, so A is next and the raise reads
    /// "CA". With 'B' and "BC", C has already been called and B is running, so the current raise is
    /// still "CBA" and the next is "A".
    /// </summary>
    [Theory]
    [InlineData('C', "", "CBA", "CBA")]
    [InlineData('C', "B", "CA", "CA")]
    [InlineData('C', "ABC", "C", "")]
    [InlineData('B', "BC", "CBA", "A")]
    [InlineData('A', "C", "CBA", "BA")]
    public void Listeners_hear_once_and_last_first_whoever_leaves_meanwhile(char who, string leave, string now, string next)
    {
        Listen("ABC");
        _listeners[who].response.Add(() => leave.ToList().ForEach(name => _listeners[name].IsEnabled = false));

        Assert.Equal(now, Raise());
        Assert.Equal(next, Raise());
    }

    [Fact]
    public void A_listener_that_joins_during_a_raise_hears_only_later_ones_even_when_raises_nest()
    {
        Listen("ABC");
        // B hears the nested raise as well, so without ExecuteOnce it would raise again without
        // end.
        var once = new ExecuteOnce(() =>
        {
            _listeners['C'].IsEnabled = false;
            Listen("D");
            _event.Raise();
        });
        _listeners['B'].response.Add(once.Execute);

        // C and B hear the outer raise, the nested one reaches D, B and A, and the outer one then
        // finishes with A. D is not called by the outer raise, which began before it joined.
        Assert.Equal("CB" + "DBA" + "A", Raise());
    }

    [Fact]
    public void A_stray_unregistration_changes_nothing()
    {
        Listen("AB");
        _event.UnregisterListener(new());

        Assert.Equal("BA", Raise());
    }

    [Fact]
    public void Raising_passes_the_arguments_and_allocates_nothing()
    {
        var completed = new BkGameEventIntBoolInt();
        var sum = 0;
        _stage.Add(completed.Calls((level, isWon, score) => sum += isWon ? level * 100 + score : 0));
        // A first raise gets one-time costs such as JIT compilation out of the way before
        // allocation is measured. It adds 102 and the second 304, which makes 406.
        completed.Raise(1, true, 2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        completed.Raise(3, true, 4);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(406, sum);
    }

    [Fact]
    public void A_copied_listener_shares_the_event_and_calls_its_own_objects()
    {
        var lamp = new SceneObject("Lamp");
        // The listener targets a lamp inside the same template. The copy's listener must be
        // redirected to the copied lamp while still following the same event.
        var template = new SceneObject("Room", _event.Calls(lamp.SetActive, false), lamp);
        var copy = Template.Instantiate(template);

        _event.Raise();

        Assert.False(copy.Transform.Children[0].Owner.IsActive);
        Assert.True(lamp.IsActive);
    }

    [Fact]
    public void Of_two_pumps_one_raises_with_the_flag_as_it_then_is()
    {
        // The flag starts as true, yet the first value heard is false, so it has been cleared by
        // the first raise. Two pumps over two frames give two values rather than four.
        var (flag, pumped) = (new GlobalBool { value = true }, new UpdateBoolEvent());
        List<bool> heard = [];
        _stage.Add(pumped.Calls(heard.Add));
        _stage.Add(new UpdateManager { gameIsStarted = flag, OnUpdateBool = pumped });
        _stage.Add(new UpdateManager { gameIsStarted = flag, OnUpdateBool = pumped });

        _stage.Frames();
        flag.value = true;
        _stage.Frames();

        Assert.Equal([false, true], heard);
    }

    private void Listen(string names)
    {
        // The loop variable is new for each letter, so every listener keeps its own. Reusing a
        // letter replaces its entry in _listeners.
        foreach (var name in names)
            _listeners[name] = _stage.Add(_event.Calls(() => _heard += name));
    }

    private string Raise()
    {
        _heard = "";
        _event.Raise();
        return _heard;
    }
}
