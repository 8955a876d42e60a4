namespace Pimlo.Shared;

/// <summary>The names and numbers on which several features must agree.</summary>
public static partial class GameConst
{
    /// <summary>Facts about the application.</summary>
    public static class Generic
    {
        private const string ApplicationId = "pimlo";

        /// <summary>The store page, if one is set. An address that ends in "id=" gets the game's.</summary>
        public static Uri? STORE_PAGE(IStoreSettings settings) => settings.StorePage switch
        {
            { } prefix when prefix.Query.EndsWith("id=") => new Uri(prefix.AbsoluteUri + ApplicationId),
            var page => page,
        };
    }

    /// <summary>The rules of the rate-us offer.</summary>
    public static class RateUs
    {
        /// <summary>From this many stars on, the store page is opened.</summary>
        public const int MIN_STARS = 4;

        public const int LEVEL = 4;
    }

    /// <summary>Shared timings, in seconds.</summary>
    public static class Animations
    {
        /// <summary>The pause before an offer for a ticket takes input.</summary>
        public const float TICKET_DELAY = 0.6f;
    }

    /// <summary>Commands and switches of the debug tools.</summary>
    public static class Debug
    {
        public const string NEXT_MODEL = "next_model_command";
        public const string END_STAGE = "end_stage_command";
        public const string TWEEZERS_STATE = "tweezers_state_command";
        public const string ADS_ENABLE_INTERNAL = "ads_enable_internal";
    }

    /// <summary>Numbers shared by the mini games.</summary>
    public static class MiniGames
    {
        /// <summary>The sorting layer of a held object.</summary>
        public const int PLACE_LAYER = 100;
    }

    /// <summary>The ids under which finished migrations are saved.</summary>
    public static class Migrations
    {
        public const string LEVEL_STATE_SERVICE = "level_state_service";
        public const string GALLERY_TO_INFINITY = "gallery_to_infinity_sequence";
    }

    /// <summary>Event and tutorial names sent to analytics.</summary>
    public static class AnalyticsEvents
    {
        public const string SCENE_PREVIEW_START = "scene_preview_start";
        public const string SCENE_PREVIEW_END = "scene_preview_end";
        public const string SCENE_REPLAY = "scene_replay";
        public const string HINT_USED = "booster_used_hint";
        public const string META_TUTORIAL = "meta_game_tutorial";
    }

    /// <summary>The places at which adverts are shown.</summary>
    public static class AdsPlacement
    {
        public const string UNLOCK_SCENE = "ad_rewarded_unlock_scene";
        public const string PREMIUM_STICKERS = "ad_rewarded_premium_stickers";
        public const string ADS_BREAK = "ad_interstitial_break";
        public const string META_ADS_BREAK = "ad_interstitial_meta_break";
        public const string EXIT = "ad_interstitial_exit";
        public const string HAND = "ad_rewarded_hand_hint";
        public const string TIMER = "ad_rewarded_timer_hint";
        public const string CONTINUE = "ad_interstitial_continue";
        public const string PREVIEW = "ad_interstitial_preview";
        public const string ADD_TIME = "ad_rewarded_add_time";
        public const string CONTINUE_SCENE = "ad_rewarded_continue_scene";
        public const string META_PREMIUM_STICKERS = "ad_rewarded_meta_premium_stickers";
        public const string META_EXTRA_PREMIUM_STICKERS = "ad_rewarded_meta_extra_premium_stickers";
    }

    /// <summary>The places at which a currency changes.</summary>
    public static class CurrencyPlaces
    {
        public const string DEBUG = "debug";
        public const string MAIN_SCREEN = "main_screen";
        public const string SHOP = "shop";
        public const string TICKET_TUTORIAL = "ticket_tutorial";
    }

    /// <summary>The keys of texts that code asks for.</summary>
    public static class Localization
    {
        public const string AVAILABLE = "ui/text/08";
        public const string LVL = "ui/text/27";
        public const string ADS_IN = "ui/text/22";
        public const string PREMIUM = "ui/text/13";

        /// <summary>The unit suffixes of durations.</summary>
        public static class Time
        {
            public const string D = "ui/text/01";
            public const string H = "ui/text/02";
            public const string M = "ui/text/03";
            public const string S = "ui/text/04";
        }
    }
}
