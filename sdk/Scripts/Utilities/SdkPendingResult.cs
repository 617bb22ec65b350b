/// <summary>
/// A yes-or-no result that is not known until a service reports it. A service's callback thread may write it while
/// the main thread reads it.
/// </summary>
internal struct SdkPendingResult
{
    private int _state; // 0 not known, 1 true, 2 false

    /// <summary>No value until <see cref="Set"/>; then the result.</summary>
    public bool? Value => Volatile.Read(ref _state) switch { 1 => true, 2 => false, _ => null };

    public void Set(bool value) => Volatile.Write(ref _state, value ? 1 : 2);

    /// <summary>Back to not known.</summary>
    public void Clear() => Volatile.Write(ref _state, 0);
}
