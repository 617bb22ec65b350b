using EchoEngine;
using Vessom;

namespace Framework.Tests.Storage;

/// <summary>Interrupts the next save between writing its temporary file and replacing the real one.</summary>
internal static class SaveFileHook
{
    /// <summary>Bytes of the temporary file seen by the last interrupted save.</summary>
    public static byte[]? CapturedTemporary { get; private set; }

    public static void InterruptNextSave() =>
        AtomicFile.BeforeReplace = temporary =>
        {
            CapturedTemporary = File.ReadAllBytes(temporary);
            throw new IOException("simulated crash before the rename");
        };

    public static void Clear()
    {
        AtomicFile.BeforeReplace = null;
        CapturedTemporary = null;
    }
}
