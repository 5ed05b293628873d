using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The old radio: it plays silently from the start, and a tap turns its volume up or down. The first time it is
/// switched on in the process earns the radio's achievement, saved at once.
/// </summary>
public sealed class RadioAchiv : Component
{
    public const float Reach = 3.0f;

    private GameObject? Player;
    private AudioSource? _source;
    private float clickTime;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        _source = GameObject.GetComponent<AudioSource>();
        if (_source != null) _source.Volume = 0f;
    }

    protected override void OnPointerDown()
    {
        clickTime = TapProtocol.Press(Player, Transform, Reach, clickTime);
    }

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        if (VariblesGlobal.Achievement4 == 0)
        {
            VariblesGlobal.Achievement4 = 1;
            SaveLoadG.SaveData();
        }

        if (_source != null) _source.Volume = _source.Volume == 0f ? 1f : 0f;
    }
}
