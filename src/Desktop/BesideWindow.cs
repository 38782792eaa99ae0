using System.Globalization;
using System.Runtime.ExceptionServices;

namespace Desktop;

/// <summary>
/// Work done on a thread of its own while the main thread opens the window. The work sees the runtime and the
/// culture of the thread that started it; <see cref="Join"/> waits for it and hands back its result, or throws
/// what it threw.
/// </summary>
internal sealed class BesideWindow<T>
{
    private readonly Thread _thread;
    private T? _result;
    private ExceptionDispatchInfo? _failure;

    private BesideWindow(Func<T> work)
    {
        var culture = CultureInfo.CurrentCulture;
        var uiCulture = CultureInfo.CurrentUICulture;
        _thread = new Thread(() =>
        {
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = uiCulture;
            try
            {
                _result = work();
            }
            catch (Exception e)
            {
                _failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        {
            Name = "First frame",
            IsBackground = true,
        };
    }

    public static BesideWindow<T> Start(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var ahead = new BesideWindow<T>(work);
        ahead._thread.Start();
        return ahead;
    }

    public T Join()
    {
        _thread.Join();
        _failure?.Throw();
        return _result!;
    }
}

/// <summary>Starts work beside the window's opening, its result's type inferred.</summary>
internal static class BesideWindow
{
    public static BesideWindow<T> Start<T>(Func<T> work) => BesideWindow<T>.Start(work);
}
