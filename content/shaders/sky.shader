// A gradient from the horizon up, with a flat sun or moon.
@property _TopColor 0.11 0.14 0.34 1
@property _MiddleColor 0.42 0.29 0.44 1
@property _HorizonColor 0.85 0.52 0.46 1
@property _Height 0.35
@property _SunColor 0.98 0.87 0.68 1
@property _SunDirection 0.3 0.08 1
@property _SunSize 0.055
@property _EnvBright 1

@shader "Sky"
@pass cull=off depth=test

@varying vec3 vDirection

@vertex
uniform mat4 uClipToWorld;

void main() {
    vec4 near = uClipToWorld * vec4(aPosition.xy, -1.0, 1.0);
    vec4 further = uClipToWorld * vec4(aPosition.xy, 0.9, 1.0);
    vDirection = further.xyz / further.w - near.xyz / near.w;
    gl_Position = vec4(aPosition.xy, 1.0, 1.0);
}

@fragment
uniform vec4 _TopColor;
uniform vec4 _MiddleColor;
uniform vec4 _HorizonColor;
uniform float _Height; // sine of the elevation at which the top colour is reached
uniform vec4 _SunColor;
uniform vec3 _SunDirection;
uniform float _SunSize; // radians
uniform float _EnvBright;

void main() {
    vec3 direction = normalize(vDirection);
    float up = 2.0 * direction.y / _Height;
    vec3 color = mix(_HorizonColor.rgb, _MiddleColor.rgb, clamp(up, 0.0, 1.0));
    color = mix(color, _TopColor.rgb, clamp(up - 1.0, 0.0, 1.0));
    float sun = clamp((_SunSize - distance(direction, normalize(_SunDirection))) * 700.0, 0.0, 1.0);
    fragColor = vec4(mix(color, _SunColor.rgb, sun * _SunColor.a) * _EnvBright, 1.0);
}
