namespace Korval.Engine.Core;

/// <summary>The lifecycle hooks the loop calls by kind.</summary>
internal enum Hook { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnGui, OnDisable, OnDestroy }
