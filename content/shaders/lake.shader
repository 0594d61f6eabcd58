// Opaque water in its vertex colours, with drifting ripples, which mirrors the sky more the flatter it is seen.
@property _GleamColor 0.85 0.52 0.46 1
@property _EnvBright 1

@shader "Scenery/Lake"
@pass

@varying vec4 vColor
@varying vec3 vWorld

@vertex
void main() {
    vWorld = worldPosition();
    gl_Position = toClip(vWorld);
    vColor = vec4(aColor.rgb, dot(vWorld - uCameraPosition, uCameraForward) * uFogRange.x + uFogRange.y);
}

@fragment
uniform vec4 _GleamColor;
uniform float _EnvBright;

vec2 zigzag(vec2 phase) { return abs(fract(phase) - 0.5) * 2.0; }

void main() {
    vec3 sight = vWorld - uCameraPosition;
    float flatness = clamp(1.0 + 1.6 * sight.y * inversesqrt(dot(sight, sight)), 0.0, 1.0);
    vec2 at = vWorld.xz;
    vec2 swell = zigzag(vec2(at.x * 0.21 + at.y * 0.13, at.x * 0.33 - at.y * 0.41) + uTime.x * vec2(0.04, -0.06));
    vec2 waves = zigzag(at.y * vec2(1.1, 0.47) + at.x * vec2(-0.3, 0.05) + swell * vec2(0.6, 0.45) + uTime.x * vec2(0.16, -0.1));
    float crest = clamp((waves.x * (0.55 + 0.45 * waves.y) * (0.7 + 0.3 * swell.y) - 0.7) * 22.0, 0.0, 1.0);
    vec3 color = mix(vColor.rgb, _GleamColor.rgb, flatness * flatness * 0.42 + crest * (0.14 + 0.3 * flatness));
    fragColor = vec4(mix(color, uFogColor, clamp(vColor.a, 0.0, 1.0)) * _EnvBright, 1.0);
}
