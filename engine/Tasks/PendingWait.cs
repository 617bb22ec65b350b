namespace EchoEngine;

/// <summary>One frame task that has not completed yet; kept by value in the scheduler's list.</summary>
internal struct PendingWait
{
    public TaskCompletionSource Source;
    public FrameWaitKind Kind;
    public double Deadline;
    public int Frame;
    public Func<bool>? Condition;
    public CancellationTokenRegistration Registration;
    public Exception? Failure;
}
