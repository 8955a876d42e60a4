namespace Pimlo.Engine;

/// <summary>The machine around the game. This one does nothing; a window and a test each have their own.</summary>
public class Device
{
    public virtual string Clipboard { get; set; } = "";

    /// <summary>Whether the network counts as reachable, which no request tests.</summary>
    public bool IsReachable { get; set; } = true;

    /// <summary>The two-letter code of the system's language.</summary>
    public string Language { get; set; } = "en";

    /// <summary>The accelerometer's reading, which is zero on a desktop.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Starts the platform's online services. A desktop has none.</summary>
    public virtual Task StartServices() => Task.CompletedTask;

    /// <summary>Shows a web address or a file through the system's opener, and answers whether it could.</summary>
    public virtual bool Open(Uri address) => false;

    /// <summary>
    /// Offers a file, and reports the outcome and the chosen app. A desktop can only show the file, and reports that
    /// it was not shared when it cannot.
    /// </summary>
    public virtual void Share(ShareOffer offer, Action<ShareOutcome, string> report) =>
        report(Open(new Uri(offer.File)) ? ShareOutcome.Unknown : ShareOutcome.NotShared, "");

    public virtual void Vibrate(int milliseconds) { }
}
