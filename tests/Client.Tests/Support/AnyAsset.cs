namespace Tarnvale.Client.Tests;

/// <summary>An asset manager that serves whatever the test has mounted.</summary>
sealed class AnyAsset : AssetMgr;
