using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// A place under camera watch: while the grandfather stands at his post, walking in shows the camera icon and calls
/// him to where the player is. Every entry calls again; the icon goes after a few seconds so that the next call
/// shows it anew.
/// </summary>
public abstract class WatchedZone : Component
{
    public const string IconPath = "UI/IcoCamera";
    public const string IconName = "IcoCamera";
    /// <summary>How long the camera icon stays up after a call.</summary>
    public const float IconTime = 4.0f;

    protected override void Start()
    {
        NoRender.Hide(GameObject);
    }

    /// <summary>False while this zone's cameras are dead.</summary>
    protected abstract bool Watching { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != PlayerRig.PlayerTag) return;
        if (!HumanPa.CameraPosition || !Watching) return;
        if (Find(IconName) == null)
        {
            var icon = CanvasPanel.Spawn(IconPath, IconName);
            icon?.AddComponent<Destroy>().DestroyTimer = IconTime;
        }

        HumanPa.State2 = 1;
    }
}
