/*
 * Lets debug commands place objects without a pointer. Both scripts run through RunScript, which
 * sets Disabled so that InputTick leaves the held object alone. PlaceNext goes through the normal
 * drag and answers the pending Request, while EndStage builds and pairs entities itself, raising
 * none of the controller's placement events.
 */
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Game;

// The commands of the debug tools, which play in the player's stead.
public sealed partial class GameController
{
    private const float GroupPause = 0.4f;
    private const float HeadStart = 0.9f;

    private static readonly Vector2 ScriptedStart = new(1, -1);
    private static readonly AnimSettings ScriptedDrag = new(0.15f);
    private static readonly AnimSettings ScriptedDrop = new(0.05f);

    private void OnCommand(string id, object[] args)
    {
        switch (id)
        {
            case GameConst.Debug.NEXT_MODEL:
                RunScript(PlaceNext).Forget();
                break;
            case GameConst.Debug.END_STAGE:
                RunScript(EndStage).Forget();
                break;
            case GameConst.Debug.TWEEZERS_STATE when args is [bool enabled, ..]:
                Tweezers?.Enabled = enabled;
                break;
        }
    }

    private async Task RunScript(Func<CancellationToken, Task> script)
    {
        // A command that arrives while a script runs is dropped, not queued.
        if (Disabled)
            return;

        Disabled = true;
        try
        {
            await script(GlobalCt);
        }
        finally
        {
            Disabled = false;
        }
    }

    private async Task PlaceNext(CancellationToken ct)
    {
        if (IsTaken || OpenTargets().Find(open => open.Active) is not { } target || FindIcon(target) is not { } icon)
            return;

        BeginDrag(icon, default);
        // BeginDrag takes nothing when the icon is not interactable.
        if (Target is not { } held)
            return;

        var goal = target.Target.Center;
        await ScriptedDrag.Run(Step, ct);
        await Wait.Frame(ct);
        // Reset may have let the object go during the waits, and Release must not run twice.
        if (IsTaken)
            ForcePick(Release());

        void Step(float ratio)
        {
            if (!IsTaken)
                return;

            // With the goal at (4, 2), the object starts at (5, 1) and is at (4.5, 1.5) halfway.
            held.Center = Vector2.Lerp(goal + ScriptedStart, goal, ratio);
            FitToFooter(held);
        }
    }

    private async Task EndStage(CancellationToken ct)
    {
        // The filters run lazily, so whatever is done by its turn is skipped.
        foreach (var group in Scene.Level.Stage?.Groups.Where(group => !group.Done) ?? [])
        {
            foreach (var target in group.Targets.Where(target => !target.Done))
                await Fill(target, ct);
            await Wait.Seconds(GroupPause, ct);
        }
    }

    private async Task Fill(TargetModel target, CancellationToken ct)
    {
        var entity = EntityFactory.Create(Scene.Id, target.Id);
        // FindIcon passes over inactive icons, so the next target with the same Id gets another
        // one.
        FindIcon(target)?.Active = false;

        var goal = target.Target.Center;
        // Only the last tenth is animated: from 0 to 10, it starts at 9.
        var start = Vector2.Lerp(entity.Center, goal, HeadStart);
        await ScriptedDrop.Run(ratio => entity.Center = Vector2.Lerp(start, goal, ratio), ct);
        entity.Center = goal;
        entity.Place();
        await Wait.Frame(ct);

        entity.Place();
        Scene.Pair(target, entity);
        entity.Done();
        target.PlayDone();
    }
}
