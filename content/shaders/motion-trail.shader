// A figure whose back is drawn out behind it in streaks. A vertex's red is how far it faces backwards, its blue how
// little it faces forwards; the figure's own colour comes in the tangent.
@property _Color 1 1 1 1

@shader "Kestrano/MotionBlurCover" queue=3000
@pass blend=alpha

@varying vec4 vColor

@vertex
uniform vec4 _Color;
uniform vec4 _RightDir; // across the screen, then the trail's length
uniform vec4 _CenterPos;
uniform sampler2D _NoiseTex;

void main() {
    vec3 world = worldPosition();
    vec3 offset = world - _CenterPos.xyz;
    float streak = 0.4 + 0.6 * textureLod(_NoiseTex, fract(vec2(dot(offset, _RightDir.xyz), offset.y)), 0.0).r;
    gl_Position = toClip(world - toWorldNormal(vec3(0.0, 0.0, 1.0)) * (_RightDir.w * streak * aColor.r));
    vColor.rgb = mix(aExtra.rgb * _Color.rgb, vec3(1.0), 0.25);
    vColor.a = aColor.g * aColor.b * min(1.0, 3.0 * _RightDir.w);
}

@fragment
void main() { fragColor = vColor; }
