// Water whose ripples come from two bump maps, which the Water component pages through.
@property _Color 0.16 0.36 0.55 0.85
@property _SpecColor 0.8 0.9 1 1
@property _EnvBright 1

@shader "Scenery/Water" queue=2900
@pass blend=alpha

@varying vec2 vUv
@varying float vFog

@vertex
void main() {
    vec3 world = worldPosition();
    gl_Position = toClip(world);
    vUv = mainUv();
    vFog = dot(world - uCameraPosition, uCameraForward) * uFogRange.x + uFogRange.y;
}

@fragment
uniform vec4 _Color;
uniform vec4 _SpecColor;
uniform float _EnvBright;
uniform sampler2D _BumpMapA;
uniform sampler2D _BumpMapB;

void main() {
    float crest = texture(_BumpMapA, fract(vUv)).r * texture(_BumpMapB, fract(vUv.yx * 0.7)).r;
    vec3 color = mix(_Color.rgb, _SpecColor.rgb, 0.4 * smoothstep(0.35, 0.9, crest));
    fragColor = vec4(mix(color, uFogColor, clamp(vFog, 0.0, 1.0)) * _EnvBright, _Color.a);
}
