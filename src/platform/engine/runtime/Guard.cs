namespace LoneIsle.Engine;

/// <summary>Runs a callback so that an exception ends that callback alone, and is logged.</summary>
public static class Guard
{
    public static bool Run(Action callback) => Run(callback, static action => action());

    /// <summary>Hands the callback its subject, so that it needs no closure. False when it threw.</summary>
    public static bool Run<T>(T subject, Action<T> callback)
    {
        var began = FrameProfile.BeginCall();
        try
        {
            callback(subject);
            return true;
        }
        catch (Exception fault)
        {
            var where =
                subject is Component component ? $"{component.GetType().Name} on {component.Owner}" : "A callback";
            Log.Error($"{where} failed.", fault);
            return false;
        }
        finally
        {
            // A subject that is a value is boxed to be named, so only while frames are being measured: a trigger's
            // every listener in every step would otherwise fill the heap, and every collection holds every thread,
            // the sound's too.
            FrameProfile.EndCall(began, began == 0 ? null : (object?)subject);
        }
    }
}
