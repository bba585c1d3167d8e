using System.Diagnostics;
using System.Numerics;
using System.Text;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Corvel.Core
{
    /// <summary>The kit's palette; the logger is its only user.</summary>
    public static class KdColors
    {
        public static readonly Color Greenish = Bytes(64, 255, 136);
        public static readonly Color Blueish = Bytes(64, 234, 255);
        public static readonly Color Purple = Bytes(223, 95, 255);
        public static readonly Color Yellowish = Bytes(255, 220, 78);
        public static readonly Color Redish = Bytes(255, 121, 57);
        public static readonly Color Pink = Bytes(237, 173, 168);
        public static readonly Color Blue = Bytes(0, 0, 255);
        public static readonly Color Green = Bytes(0, 255, 0);
        public static readonly Color Red = Bytes(255, 0, 0);
        public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
        public static readonly Color Cyan = Bytes(0, 255, 255);
        public static readonly Color White = Bytes(255, 255, 255);
        public static readonly Color Black = Bytes(0, 0, 0);
        public static readonly Color Yellow = Bytes(255, 235, 4);
        public static readonly Color Magenta = Bytes(255, 0, 255);

        private static Color Bytes(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f);
    }
}

namespace Corvel.Core.KdDebugging
{
    public sealed class KdDebugSettings : Corvel.Core.Utilities.SOSingleton<KdDebugSettings>
    {
        public enum PrefixType { ClassName = 0, MethodName = 1, NoPrefix = 2 }

        public Color defaultLogColor = KdColors.Purple;
        public Color defaultLogErrorColor = KdColors.Redish;
        public Color defaultLogWarningColor = KdColors.Yellowish;
        public PrefixType defaultPrefixType = PrefixType.ClassName;
        public int textSize = 14;
    }

    public interface IDebugBuilder
    {
        IDebugBuilder Message(string text);
        IDebugBuilder BeginColor(Color color);
        IDebugBuilder EndColor();
        IDebugBuilder BeginBold();
        IDebugBuilder EndBold();
        IDebugBuilder BeginItalic();
        IDebugBuilder EndItalic();
        IDebugBuilder BeginSize(int size);
        IDebugBuilder EndSize();
        IDebugBuilder AppendSpace(string text);

        /// <summary>The text so far; the buffer starts again empty.</summary>
        string Build();
    }

    /// <summary>Writes the tags that the console reads as colour, size, bold and italic.</summary>
    public sealed class RichTextDebugBuilder : IDebugBuilder
    {
        private readonly StringBuilder _text = new();

        public IDebugBuilder Message(string text) => Append(text);

        public IDebugBuilder BeginColor(Color color) => Append("<color=#" + color.ToHex() + ">");

        public IDebugBuilder EndColor() => Append("</color>");

        public IDebugBuilder BeginBold() => Append("<b>");

        public IDebugBuilder EndBold() => Append("</b>");

        public IDebugBuilder BeginItalic() => Append("<i>");

        public IDebugBuilder EndItalic() => Append("</i>");

        public IDebugBuilder BeginSize(int size) => Append(string.Format(System.Globalization.CultureInfo.InvariantCulture, "<size={0}>", size));

        public IDebugBuilder EndSize() => Append("</size>");

        public IDebugBuilder AppendSpace(string text) => Append(text);

        public string Build()
        {
            var text = _text.ToString();
            _text.Clear();
            return text;
        }

        private RichTextDebugBuilder Append(string text)
        {
            _text.Append(text);
            return this;
        }
    }

    /// <summary>
    /// Builds one log line from a chain of calls and writes it at the chain's output call, which resets it. It is made with
    /// default settings when none was authored, so that a chain never finds it unset.
    /// </summary>
    public sealed class KdDebugDirector
    {
        /// <summary>The stack-trace line that names the caller.</summary>
        public const int NumberOfMethodsToGoUp = 8;

        private readonly IDebugBuilder debugBuilder;
        private readonly KdDebugSettings _settings;
        private List<MessageStructure> messages = [];
        private MessageStructure? currentMessage;
        private object? _context;
        private bool _condition = true;
        private Exception? _exception;

        public KdDebugDirector(KdDebugSettings? settings = null, IDebugBuilder? builder = null)
        {
            _settings = settings ?? KdDebugSettings.Instance ?? new KdDebugSettings();
            debugBuilder = builder ?? new RichTextDebugBuilder();
        }

        public MessageStructure CurrentMessage
        {
            get => currentMessage ?? new("", KdColors.Black, false, false, 10);
            set => currentMessage = value;
        }

        public KdDebugSettings.PrefixType PrefixType => _settings.defaultPrefixType;

        public bool Condition => _condition;

        public object? Context => _context;

        public Exception? Exception => _exception;

        /// <summary>The parts of the line being built, in order.</summary>
        public IReadOnlyList<MessageStructure> Messages => messages;

        public KdDebugDirector SetException(Exception exception)
        {
            _exception = exception;
            return this;
        }

        public KdDebugDirector SetCondition(bool condition)
        {
            _condition = condition;
            return this;
        }

        public KdDebugDirector SetContext(object? context)
        {
            _context = context;
            return this;
        }

        // Logging is switched off in this game, so the parts of a line are not recorded.
        public KdDebugDirector Message(string text) => this;

        public KdDebugDirector SetColor(Color color) => this;

        public KdDebugDirector SetBold() => this;

        public KdDebugDirector SetItalic() => this;

        public KdDebugDirector SetSize(int size) => this;

        /// <summary>Adds a part, for a build in which logging is on.</summary>
        public void AddPart(MessageStructure part) => messages.Add(part);

        public void Log() => Output(() => Strideform.Engine.Hosting.Log.Info(WithContext(GetFullMessage(_settings.defaultLogColor, false))));

        public void LogWarning() =>
            Output(() => Strideform.Engine.Hosting.Log.Warning(WithContext(GetFullMessage(_settings.defaultLogWarningColor, false))));

        public void LogError() =>
            Output(() => Strideform.Engine.Hosting.Log.Error(WithContext(GetFullMessage(_settings.defaultLogErrorColor, false))));

        public void LogTodo() => Output(() => Strideform.Engine.Hosting.Log.Info(WithContext(GetFullMessage(_settings.defaultLogColor, true))));

        public void LogException() => Output(() =>
        {
            if (_exception != null)
                Strideform.Engine.Hosting.Log.Exception(_exception, _context);
        });

        /// <summary>Empties the run's log, the console that the desktop has.</summary>
        public void Clear() => Output(Strideform.Engine.Hosting.Log.Clear);

        /// <summary>
        /// Under the editor, stops the game's clock as pausing the editor would, until the next level starts; a player's run
        /// goes on.
        /// </summary>
        public void Pause() => Output(() =>
        {
            if (App.IsEditor)
                Time.Scale = Tween.GlobalTimeScale = 0;
        });

        /// <summary>Under the editor, a thin line in the game's view for that many seconds; a player's run draws nothing.</summary>
        public void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0, bool depthTest = true) =>
            Output(() => Gizmos.DrawLine(start, end, color, duration, depthTest));

        /// <summary>As <see cref="DrawLine"/>, from the start along the direction, whose length is the ray's.</summary>
        public void DrawRay(Vector3 start, Vector3 direction, Color color, float duration = 0, bool depthTest = true) =>
            Output(() => Gizmos.DrawLine(start, start + direction, color, duration, depthTest));

        public void Assert() => Output(() => { });

        /// <summary>Does nothing and keeps the chain's state.</summary>
        public void Break() { }

        public void Log(params object?[] objects) => Output(() =>
        {
            foreach (var item in objects)
                KdDebug.Message(item + ",");
            KdDebug.Log();
        });

        public void Reset()
        {
            currentMessage = null;
            messages = [];
            (_condition, _context, _exception) = (true, null, null);
            debugBuilder.Build();
        }

        /// <summary>The prefix, the caller unless the settings say none, then every part; each followed by a space.</summary>
        public string GetFullMessage(Color textColor, bool isTodo)
        {
            Write(isTodo ? new("KD TODO", KdColors.Pink, true, false, 16) : new("KD DEBUG", KdColors.Blueish, true, false, 16));
            if (PrefixType != KdDebugSettings.PrefixType.NoPrefix)
                Write(new(CallerText(), KdColors.Greenish, false, true, 15));
            foreach (var part in messages)
            {
                if (!part.hasCustomColor)
                    part.color = textColor;
                if (!part.hasCustomSize)
                    part.size = _settings.textSize;
                Write(part);
            }
            return debugBuilder.Build();
        }

        public string GetClassName() => CallerName(new StackTrace().ToString(), withMethod: false);

        public string GetMethodName() => CallerName(new StackTrace().ToString(), withMethod: true);

        /// <summary>
        /// The class (and method) named on the trace's line <see cref="NumberOfMethodsToGoUp"/>; empty when the trace is
        /// shorter or the line has no qualified name.
        /// </summary>
        public static string CallerName(string stackTrace, bool withMethod)
        {
            var lines = stackTrace.Split('\n');
            if (lines.Length <= NumberOfMethodsToGoUp)
                return "";
            var words = lines[NumberOfMethodsToGoUp].Trim().Split(' ');
            if (words.Length < 2)
                return "";
            var qualified = words[1];
            if (qualified.IndexOf('(') is >= 0 and var open)
                qualified = qualified[..open];
            var pieces = qualified.Split('.');
            if (pieces.Length < 2)
                return "";
            var (type, method) = (pieces[^2], pieces[^1]);
            return withMethod ? type + "." + method : type;
        }

        private string CallerText() => PrefixType switch
        {
            KdDebugSettings.PrefixType.ClassName => GetClassName(),
            KdDebugSettings.PrefixType.MethodName => GetMethodName(),
            _ => "",
        };

        private void Write(MessageStructure part)
        {
            debugBuilder.BeginColor(part.color).BeginSize(part.size);
            if (part.isItalic)
                debugBuilder.BeginItalic();
            if (part.isBold)
                debugBuilder.BeginBold();
            debugBuilder.Message(part.message);
            if (part.isBold)
                debugBuilder.EndBold();
            if (part.isItalic)
                debugBuilder.EndItalic();
            debugBuilder.EndSize().EndColor().AppendSpace(" ");
        }

        private string WithContext(string line) => _context == null ? line : $"{line}({_context})";

        private void Output(Action action)
        {
            if (_condition)
                action();
            Reset();
        }

        public sealed class MessageStructure(string message, Color color, bool isBold, bool isItalic, int size)
        {
            public string message = message;
            public Color color = color;
            public bool isBold = isBold;
            public bool isItalic = isItalic;
            public int size = size;
            public bool hasCustomColor;
            public bool hasCustomSize;
        }
    }

    /// <summary>
    /// The logger's entry points. Logging is switched off in this game: only the three setters reach the shared director,
    /// and nothing is written.
    /// </summary>
    public static class KdDebug
    {
        public static KdDebugDirector Director => App.Get<Shared>().Director;

        public static KdDebugDirector SetException(Exception exception) => Director.SetException(exception);

        public static KdDebugDirector SetCondition(bool condition) => Director.SetCondition(condition);

        public static KdDebugDirector SetContext(object? context) => Director.SetContext(context);

        public static KdDebugDirector Message(string text) => Director;

        public static KdDebugDirector SetColor(Color color) => Director;

        public static KdDebugDirector SetBold() => Director;

        public static KdDebugDirector SetItalic() => Director;

        public static KdDebugDirector SetSize(int size) => Director;

        public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0, bool depthTest = true) { }

        public static void DrawRay(Vector3 start, Vector3 direction, Color color, float duration = 0, bool depthTest = true) { }

        public static void Break() { }

        public static void Pause() { }

        public static void Log() { }

        public static void LogWarning() { }

        public static void LogError() { }

        public static void Assert() { }

        public static void Clear() { }

        public static void LogException() { }

        public static void Log(params object?[] objects) { }

        private sealed class Shared
        {
            public readonly KdDebugDirector Director = new();
        }
    }
}
