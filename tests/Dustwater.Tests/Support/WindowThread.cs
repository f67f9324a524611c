using System.Runtime.ExceptionServices;

namespace Dustwater.Tests.Support;

/// <summary>
/// Runs window work on a thread of its own with a main-thread-sized stack. The software GL driver's
/// start-up needs more stack than a test runner's pool thread has: there it fails to load the GL
/// functions now and then, and the window library then crashes the whole test process.
/// </summary>
public static class WindowThread
{
    private const int StackBytes = 64 * 1024 * 1024;

    public static T Run<T>(Func<T> work)
    {
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try { result = work(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
        }, StackBytes) { Name = "window" };
        thread.Start();
        thread.Join();
        failure?.Throw();
        return result;
    }

    public static void Run(Action work) => Run(() => { work(); return 0; });
}
