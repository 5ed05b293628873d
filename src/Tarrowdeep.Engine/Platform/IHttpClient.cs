namespace Tarrowdeep.Engine.Platform;

/// <summary>Sends HTTP requests off the frame loop; components poll the request each frame.</summary>
public interface IHttpClient
{
    /// <summary>
    /// Sends one GET to an http or https address and returns at once. Any other address, or one that does not
    /// parse, ends as a network error without leaving the machine.
    /// </summary>
    IHttpRequest Get(string address, TimeSpan timeout);
}
