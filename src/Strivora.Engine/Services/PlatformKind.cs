/*
 * Tells platforms apart; an unset value is Desktop, which is 0.
 */
namespace Strivora.Engine.Services;

public enum PlatformKind { Desktop, Android, IPhone, Editor }
