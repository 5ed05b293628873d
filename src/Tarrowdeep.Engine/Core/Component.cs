using System.Numerics;

namespace Tarrowdeep.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the handlers below; a component type pays per frame
/// only for the handlers it overrides.
///
/// Lifecycle, in the order the engine runs it:
/// <list type="number">
/// <item><see cref="Awake"/> once, and <see cref="OnEnable"/>, when the component is added to an object that is
/// active in the hierarchy, or when its object first becomes active. Objects made by a scene or resource builder
/// wake only when the builder has finished, so the builder's field values are in place.</item>
/// <item><see cref="Start"/> once, on the first frame on which the component is enabled and its object active,
/// before its first <see cref="FixedUpdate"/> or <see cref="Update"/>.</item>
/// <item>Each frame: fixed steps of 0.02 s (<see cref="FixedUpdate"/>, then physics, then trigger and collision
/// handlers), pointer handlers (UI first, then <see cref="OnPointerDown"/>/<see cref="OnPointerUp"/> on world
/// objects), starts, <see cref="Update"/>, <see cref="LateUpdate"/>.</item>
/// <item>While the game is paused (<see cref="Time.Paused"/>) no fixed steps run, and Update and LateUpdate run only
/// for component types marked <see cref="RunsWhilePausedAttribute"/>; pointer handlers of world objects wait too.</item>
/// <item><see cref="OnDisable"/> when the component is disabled or its object deactivated; a deactivated object
/// keeps all its state.</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which its object was destroyed.</item>
/// </list>
/// Spawning and destroying from any handler is safe: new objects join the frame loop, destroyed ones leave it at
/// the frame boundary.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _faultReported;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public Scene Scene => GameObject.Scene;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>Disabled components get no per-frame, fixed-step or pointer handlers.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed && !IsRemoved;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    internal bool StartQueued { get; set; }

    internal bool IsRemoved { get; set; }

    internal ComponentHandlers Handlers { get; set; }

    internal int ExecutionOrder { get; set; }

    internal bool RunsWhilePaused { get; set; }

    /// <summary>Its type handles a pointer's press or release; looked up when it is added, not when it is aimed at.</summary>
    internal bool TakesTaps { get; set; }

    /// <summary>A pooled copy back in play: enabled as it was built, and its lifecycle runs again from Awake.</summary>
    internal void ResetLifecycle(bool enabled)
    {
        _enabled = enabled;
        _faultReported = false;
        Awoken = false;
        Started = false;
        EnableCalled = false;
        StartQueued = false;
        IsRemoved = false;
    }

    /// <summary>
    /// A pooled copy has just been built: an engine component with settings notes them, to give them back in
    /// <see cref="RestoreBuiltSettings"/> each time the copy is spawned again. The game's components are renewed by
    /// their resource's own renew step instead.
    /// </summary>
    internal virtual void KeepBuiltSettings() { }

    internal virtual void RestoreBuiltSettings() { }

    protected virtual void Awake() { }

    protected virtual void Start() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void Update() { }

    protected virtual void FixedUpdate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDestroy() { }

    /// <summary>The primary pointer went down with this object's collider first under it.</summary>
    protected virtual void OnPointerDown() { }

    /// <summary>The primary pointer that went down on this object was released, wherever it now is.</summary>
    protected virtual void OnPointerUp() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnControllerColliderHit(ControllerColliderHit hit) { }


    // The engine calls the handlers through these, so game code overrides them as plain protected methods. A
    // handler that throws is logged once for its component and the frame goes on with the next component, so one
    // faulty object never ends the game.
    internal void InvokeAwake()
    {
        try { Awake(); }
        catch (Exception e) { ReportFault(e, "Awake"); }
    }

    internal void InvokeStart()
    {
        try { Start(); }
        catch (Exception e) { ReportFault(e, "Start"); }
    }

    internal void InvokeOnEnable()
    {
        try { OnEnable(); }
        catch (Exception e) { ReportFault(e, "OnEnable"); }
    }

    internal void InvokeOnDisable()
    {
        try { OnDisable(); }
        catch (Exception e) { ReportFault(e, "OnDisable"); }
    }

    internal void InvokeUpdate()
    {
        try { Update(); }
        catch (Exception e) { ReportFault(e, "Update"); }
    }

    internal void InvokeFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception e) { ReportFault(e, "FixedUpdate"); }
    }

    internal void InvokeLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { ReportFault(e, "LateUpdate"); }
    }

    internal void InvokeOnDestroy()
    {
        try { OnDestroy(); }
        catch (Exception e) { ReportFault(e, "OnDestroy"); }
    }

    internal void InvokeOnPointerDown()
    {
        try { OnPointerDown(); }
        catch (Exception e) { ReportFault(e, "OnPointerDown"); }
    }

    internal void InvokeOnPointerUp()
    {
        try { OnPointerUp(); }
        catch (Exception e) { ReportFault(e, "OnPointerUp"); }
    }

    internal void InvokeOnTriggerEnter(Collider other)
    {
        try { OnTriggerEnter(other); }
        catch (Exception e) { ReportFault(e, "OnTriggerEnter"); }
    }

    internal void InvokeOnTriggerExit(Collider other)
    {
        try { OnTriggerExit(other); }
        catch (Exception e) { ReportFault(e, "OnTriggerExit"); }
    }

    internal void InvokeOnCollisionEnter(Collision collision)
    {
        try { OnCollisionEnter(collision); }
        catch (Exception e) { ReportFault(e, "OnCollisionEnter"); }
    }

    internal void InvokeOnControllerColliderHit(ControllerColliderHit hit)
    {
        try { OnControllerColliderHit(hit); }
        catch (Exception e) { ReportFault(e, "OnControllerColliderHit"); }
    }

    /// <summary>Logs a handler's exception as an error, once per component: a fault repeated every frame would flood the log.</summary>
    internal void ReportFault(Exception exception, string handler)
    {
        if (_faultReported) return;
        _faultReported = true;
        var objectName = GameObject?.Name ?? "?";
        Log.Error($"{GetType().Name} on \"{objectName}\" threw in {handler}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");
    }

    /// <summary>The active object of that name in this component's scene, or null.</summary>
    protected GameObject? Find(string name) => Scene.Find(name);

    protected GameObject? FindWithTag(string tag) => Scene.FindWithTag(tag);

    /// <summary>Destroys the object at the end of this frame.</summary>
    public static void Destroy(GameObject? gameObject) => gameObject?.Destroy();

    /// <summary>Removes a component at the end of this frame.</summary>
    public static void Destroy(Component? component) => component?.GameObject.RemoveComponent(component);

    protected static GameObject? Spawn(string path) => Resources.Spawn(path);

    protected static GameObject? Spawn(string path, Vector3 position, Quaternion rotation) => Resources.Spawn(path, position, rotation);
}
