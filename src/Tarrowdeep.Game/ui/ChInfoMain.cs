using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;

namespace Tarrowdeep.Game.ui;

/// <summary>The character viewer: one of the grandmother, the grandfather and the dog turns on the stand at a time.</summary>
public sealed class ChInfoMain : Component
{
    public GameObject? Ma;
    public GameObject? Pa;
    public GameObject? Dog;

    /// <summary>Never set: the viewer has no model of the son.</summary>
    public GameObject? Son;

    protected override void Start()
    {
        Ma = Find(EnemyRig.GrandmotherName);
        Pa = Find(EnemyRig.GrandfatherName);
        Dog = Find(DogGrandpa.ObjectName);
        Pa?.SetActive(false);
        Dog?.SetActive(false);
    }

    public void HideAll()
    {
        Ma?.SetActive(false);
        Pa?.SetActive(false);
        Dog?.SetActive(false);
    }

    public void SelectMa()
    {
        HideAll();
        Ma?.SetActive(true);
    }

    public void SelectPa()
    {
        HideAll();
        Pa?.SetActive(true);
    }

    public void SelectDog()
    {
        HideAll();
        Dog?.SetActive(true);
    }

    public void SelectSon() => HideAll();

    public void BackMenu() => Scenes.Load(SceneNames.Main);
}
