/*
 * Declares the log's categories as empty classes that inherit their static methods from
 * LogCategory. Each passes itself as the type argument, which gives it a name and static state of
 * its own. A new one must do the same: a class over LogCategory<Game> would log as Game.
 */
namespace Package.Logging;

/// <summary>The categories of the game's log: <c>Log.Game.Error("No level {0}", key)</c>.</summary>
public static class Log
{
    public sealed class Editor : LogCategory<Editor>;
    public sealed class Automation : LogCategory<Automation>;
    public sealed class Game : LogCategory<Game>;
    public sealed class Localization : LogCategory<Localization>;
    public sealed class Shop : LogCategory<Shop>;
    public sealed class MiniGames : LogCategory<MiniGames>;
    public sealed class Migrations : LogCategory<Migrations>;
    public sealed class Native : LogCategory<Native>;
    public sealed class Audio : LogCategory<Audio>;
    public sealed class Ads : LogCategory<Ads>;
    public sealed class Analytics : LogCategory<Analytics>;
    public sealed class Network : LogCategory<Network>;
    public sealed class PoolSystem : LogCategory<PoolSystem>;
    public sealed class Platform : LogCategory<Platform>;
    public sealed class AssetDelivery : LogCategory<AssetDelivery>;
}
