using Cindervale.Engine.Core;
using Cindervale.Platform.Widgets;

namespace Tarnveld;

/// <summary>While the settings menu is open the camera does not turn; a menu open at scene start switches the cursor-lock keys off for the scene.</summary>
public sealed class CursorLockDisable : Component
{
    private readonly WindowListener _listener;
    private MouseCursorLock? _mouseCursorLock;
    private CameraController? _cameraController;
    private ToggledWindow? _leanWindow;
    private WindowCloser? _leanWindowCloser;

    public CursorLockDisable()
    {
        _listener = new WindowListener(OnMenuOn, OnMenuOff);
    }

    /// <summary>Set in the scene, or the scene's first.</summary>
    public MouseCursorLock? MouseCursorLock
    {
        get => _mouseCursorLock;
        set => _mouseCursorLock = value;
    }

    /// <summary>Set in the scene, or the scene's first.</summary>
    public CameraController? CameraController
    {
        get => _cameraController;
        set => _cameraController = value;
    }

    /// <summary>Set in the scene, or the one on this object: the menu's window.</summary>
    public ToggledWindow? LeanWindow
    {
        get => _leanWindow;
        set => _leanWindow = value;
    }

    /// <summary>Set in the scene, or the scene's first; only looked up.</summary>
    public WindowCloser? LeanWindowCloser
    {
        get => _leanWindowCloser;
        set => _leanWindowCloser = value;
    }

    public void OnMenuOn() => LockCamera(true);

    public void OnMenuOff() => LockCamera(false);

    public void LockCamera(bool isLock)
    {
        if (IsAlive(_cameraController))
        {
            _cameraController.LockCamera(isLock);
        }
    }

    protected override void Awake()
    {
        Utility.FindComponent(ref _mouseCursorLock);
        Utility.FindComponent(ref _cameraController);
        Utility.FindComponent(ref _leanWindowCloser);
        Utility.GetComponent(GameObject, ref _leanWindow);
    }

    protected override void OnEnable() => _listener.Attach(SceneValue.Require(_leanWindow, this, nameof(LeanWindow)));

    protected override void OnDisable() => _listener.Detach();

    protected override void Start()
    {
        if (IsAlive(_mouseCursorLock))
        {
            _mouseCursorLock.isActive = !SceneValue.Require(_leanWindow, this, nameof(LeanWindow)).On;
        }
    }
}
