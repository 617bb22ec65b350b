namespace EchoEngine;

/// <summary>How a <see cref="WebRequest"/> ended.</summary>
public enum WebRequestResult
{
    /// <summary>Not sent yet, or still running.</summary>
    InProgress,

    /// <summary>The server answered with a status below 400 and the whole body arrived.</summary>
    Success,

    /// <summary>No answer: the host could not be resolved or reached, the connection broke, or the request was aborted.</summary>
    ConnectionError,

    /// <summary>
    /// The server answered with a status of 400 or more (the body is still kept), or was still redirecting after
    /// <see cref="WebRequest.MaxRedirects"/> hops.
    /// </summary>
    ProtocolError,

    /// <summary>The server answered, but its body could not be received or read whole.</summary>
    DataProcessingError,

    /// <summary>No complete answer within <see cref="WebRequest.Timeout"/> seconds of real time.</summary>
    TimedOut,
}
