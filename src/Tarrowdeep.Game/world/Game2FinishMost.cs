using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>The invisible volume at the far end of the bridge: the player who walks into it has escaped.</summary>
public sealed class Game2FinishMost : Component
{
    public GameObject? Player;
    private bool _crossed;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        NoRender.Hide(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Two colliders of the player can enter in one step; the level ends once.
        if (_crossed || other.GameObject.Tag != PlayerRig.PlayerTag) return;
        _crossed = true;
        VariblesGlobal.Achievement2 = 1;
        Escape.LeaveChapter2(game2WalkFinish.ChosenEnding);
    }

    public void SoundComplete() => Escape.SoundComplete();
}
