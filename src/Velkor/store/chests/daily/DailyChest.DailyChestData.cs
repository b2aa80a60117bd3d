/*
 * Holds the daily chest's state and two timestamps, and keeps them in four preference entries. The
 * state runs in a circle: WAITING, READY, UNLOCKING, COLLECT and back to WAITING. UpdateState
 * takes the two steps that depend on time, while StartUnlocking and Collect take the two that the
 * player asks for. SkipUnlocking only backdates the start, and the next UpdateState does the rest.
 * DailyChest loads the record when it starts and calls UpdateState each frame.
 */
using System.Globalization;

namespace Velkor.UserInterface;

public sealed partial class DailyChest
{
    /// <summary>The daily chest's timer, kept in the preferences and read on the device's UTC clock.</summary>
    public sealed class DailyChestData
    {
        /// <summary>
        /// Saved records are found by these texts, so a changed key makes its old value unreadable
        /// and the default takes over.
        /// </summary>
        public const string HasBeenOpenedKey = "hasBeenOpened", CurrentStateKey = "currentState";
        public const string TimeOfLastUnlockKey = "timeOfLastUnlock", TimeStartedUnlockingKey = "timeStartedUnlocking";

        /// <summary>A new record is this old, so that the first chest is ready at once.</summary>
        private static readonly TimeSpan NewRecordAge = TimeSpan.FromDays(2);

        /// <summary>
        /// The names themselves are saved, so a renamed state is no longer recognised in an old
        /// record and loads as WAITING.
        /// </summary>
        public enum DAILY_CHEST_STATE { WAITING, READY, UNLOCKING, COLLECT }

        /// <summary>
        /// Two days exceed the twelve-hour wait, so a new record, which begins as WAITING, turns
        /// READY at its first update.
        /// </summary>
        public DateTime timeOfLastUnlock = Time.UtcNow - NewRecordAge;
        public DateTime timeStartedUnlocking = Time.UtcNow - NewRecordAge;
        public bool hasBeenOpened = true;
        public DAILY_CHEST_STATE currentState = DAILY_CHEST_STATE.WAITING;

        public static DailyChestData Load()
        {
            var data = new DailyChestData();
            if (Prefs.Has(HasBeenOpenedKey)) data.hasBeenOpened = Prefs.GetInt(HasBeenOpenedKey) == 1;
            var stored = Prefs.GetString(CurrentStateKey);
            // Only an exact name is accepted. Enum.Parse alone would also take a number such as
            // "7", which is no state at all.
            if (Enum.GetNames<DAILY_CHEST_STATE>().Contains(stored)) data.currentState = Enum.Parse<DAILY_CHEST_STATE>(stored);
            data.timeOfLastUnlock = ReadTime(TimeOfLastUnlockKey, data.timeOfLastUnlock);
            data.timeStartedUnlocking = ReadTime(TimeStartedUnlockingKey, data.timeStartedUnlocking);
            Logging.Log($"DailyChest: last unlock {data.timeOfLastUnlock:u}, started unlocking {data.timeStartedUnlocking:u}");
            return data;
        }

        public void Save()
        {
            Prefs.SetInt(HasBeenOpenedKey, hasBeenOpened ? 1 : 0);
            Prefs.SetString(CurrentStateKey, currentState.ToString());
            Prefs.SetString(TimeOfLastUnlockKey, Pack(timeOfLastUnlock));
            Prefs.SetString(TimeStartedUnlockingKey, Pack(timeStartedUnlocking));
            Prefs.Flush();
        }

        /// <summary>Catches up with the time that has passed. Every update ends with a save.</summary>
        public void UpdateState()
        {
            // One call takes at most one step. A chest collected at 08:00 turns READY at the first
            // update after 20:00.
            if (currentState == DAILY_CHEST_STATE.WAITING && timeOfLastUnlock + TIME_UNTIL_NEXT < Time.UtcNow)
            {
                Logging.Log("Chest now ready");
                currentState = DAILY_CHEST_STATE.READY;
            }
            else if (currentState == DAILY_CHEST_STATE.UNLOCKING && timeStartedUnlocking + TIME_TO_UNLOCK < Time.UtcNow)
            {
                Logging.Log("Chest now ready to collect");
                currentState = DAILY_CHEST_STATE.COLLECT;
            }
            Save();
        }

        public DAILY_CHEST_STATE GetCurrentState()
        {
            UpdateState();
            return currentState;
        }

        /// <summary>
        /// Falls below zero once the wait is over, until UpdateState has moved the state on.
        /// </summary>
        public TimeSpan TimeLeftToWait() => timeOfLastUnlock + TIME_UNTIL_NEXT - Time.UtcNow;

        public TimeSpan TimeLeftToUnlock() => timeStartedUnlocking + TIME_TO_UNLOCK - Time.UtcNow;

        /// <summary>
        /// The price follows the seconds that are left, from 21600 at the start of the six hours.
        /// They can be negative just after the end, which is why SkipUnlocking clamps the result.
        /// </summary>
        public int GetGemCostToSkip() => PriceRegistry.Instance.CalculateDailyChestSkipCost((float)TimeLeftToUnlock().TotalSeconds);

        public void StartUnlocking()
        {
            timeStartedUnlocking = Time.UtcNow;
            currentState = DAILY_CHEST_STATE.UNLOCKING;
            Save();
        }

        /// <summary>Too few gems change nothing, and say nothing.</summary>
        public void SkipUnlocking()
        {
            // Pressed in the instant after the time ran out, the chest is simply done.
            var cost = Math.Max(0, GetGemCostToSkip());
            ShopLoader.Load();
            if (GemController.Gems < cost) return;

            GemController.SpendGems(cost);
            // The start now lies further back than the six hours of unlocking. The state stays
            // UNLOCKING here, and the next UpdateState turns it to COLLECT.
            timeStartedUnlocking = Time.UtcNow - NewRecordAge;
            Save();
        }

        public void Collect()
        {
            hasBeenOpened = true;
            currentState = DAILY_CHEST_STATE.WAITING;
            // The next twelve hours count from the moment of collecting, not from when the chest
            // was ready, so a chest left lying delays the one after it.
            timeOfLastUnlock = Time.UtcNow;
            InventoryController.GiveItem(Item.BASIC_LOOT_BOX, 1, hasAnimation: false);
            AwardedChestPopup.AwardedChest(wasQueued: false);
            Save();
        }

        /// <summary>The 64-bit form that keeps the kind with the ticks: UTC adds 2^62.</summary>
        private static string Pack(DateTime time) =>
            DateTime.SpecifyKind(time, DateTimeKind.Utc).ToBinary().ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// Each time has its own fallback, so one damaged entry does not discard the rest of the
        /// record.
        /// </summary>
        private static DateTime ReadTime(string key, DateTime fallback)
        {
            if (!Prefs.Has(key)) return fallback;

            try
            {
                // Text that is no number, a number too large for 64 bits, and ticks outside the
                // range of DateTime each throw one of the exceptions caught below, and all of them
                // end in the fallback.
                var packed = long.Parse(Prefs.GetString(key), CultureInfo.InvariantCulture);
                // Sets the kind without shifting the ticks, so a value that was packed with no
                // kind is read as UTC.
                return DateTime.SpecifyKind(DateTime.FromBinary(packed), DateTimeKind.Utc);
            }
            catch (Exception failure) when (failure is FormatException or OverflowException or ArgumentException)
            {
                Log.Error($"DailyChest: Failed to parse {key}");
                return fallback;
            }
        }
    }
}
