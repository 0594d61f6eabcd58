// Heroes, monsters and props: lit at the vertices, with a rim, a flash and a dark outline.
@property _Color 1 1 1 1
@property _RimColor 0.75 0.85 1 0.22
@property _FlashColor 1 1 1 0
@property _OutlineColor 0.043 0.063 0.125 1
@property _OutlineWidth 2.6
@property _Alpha 1
@property _Cutoff 0
@property _Shown 1

@shader "Figure"
@pass
@pass cull=front welded OUTLINE

@shader "Figure/Plain"
@pass

@shader "Figure/Cutout"
@pass cull=off CUTOUT

// The first pass lays down depth alone, so that the far side of a fading figure stays hidden.
@shader "Figure/Transparent" queue=3000
@pass color=off
@pass blend=alpha FADE

@shader "Figure/Dissolve" queue=2450
@pass DISSOLVE

// The forms that the game switches a unit to as it fades or dissolves.
@shader "Kestrano/ToonAlpha" queue=3000
@pass color=off
@pass blend=alpha FADE

@shader "Kestrano/ToonAlpha (Cutout)" queue=3000
@pass cull=off color=off CUTOUT
@pass cull=off blend=alpha CUTOUT FADE

@shader "Kestrano/ToonAlpha (TexAlpha)" queue=3000
@pass blend=alpha FADE

@shader "Kestrano/Toon (Dissolve)" queue=2450
@pass DISSOLVE

@varying vec4 vColor
@varying vec3 vGlow
@varying vec2 vUv
@varying vec2 vDissolveUv

@vertex
uniform vec4 _Color;
uniform vec4 _RimColor;
uniform vec4 _FlashColor;
uniform vec4 _OutlineColor;
uniform float _OutlineWidth; // pixels on a 720-line screen

#ifdef OUTLINE
void main() {
    vec4 clip = toClip(worldPosition());
    vec2 outward = (uViewProjection * vec4(vec4(aSmoothNormal, 0.0) * worldRows(), 0.0)).xy * uTargetSize;
    outward *= inversesqrt(max(dot(outward, outward), 1e-12));
    // Far figures get a thinner line, or it would swallow them.
    float pixels = _OutlineWidth * uTargetSize.y / 720.0 * clamp(14.0 / clip.w, 0.5, 1.0);
    clip.xy += outward * pixels * 2.0 / uTargetSize * clip.w;
    gl_Position = clip;
    vColor = _OutlineColor;
}
#else
void main() {
    vec3 world = worldPosition();
    vec3 normal = worldNormal();
    gl_Position = toClip(world);
    vUv = mainUv();
    vDissolveUv = aPosition.xy + aPosition.zz * vec2(0.7, 0.3);

    // Figures keep their own colours in any field: the scene's light only tints them, and shade leans to blue.
    float facing = dot(normal, -uCameraForward);
    float lit = smoothstep(-0.35, 0.95, 0.8 * dot(normal, uToLight) + 0.3 * facing);
    vec3 shade = mix(vec3(0.6, 0.6, 0.76), uAmbient, 0.2);
    vec3 light = mix(shade, mix(vec3(1.04), uLightColor, 0.2), lit);
    float edge = 1.0 - abs(facing);

    vColor = aColor * _Color;
    vColor.rgb *= light * (1.0 - _FlashColor.a);
    vGlow = _RimColor.rgb * (_RimColor.a * edge * edge * edge) + _FlashColor.rgb * _FlashColor.a;
}
#endif

@fragment
uniform float _Alpha;
uniform float _Cutoff;
uniform sampler2D _DissolveTex;
uniform float _Shown; // the share of the figure's pixels drawn while it stands at the lens

// An even 4x4 pattern of thresholds, so that a share of the pixels thins a figure out without blending it.
float screenDoor(vec2 pixel) {
    ivec2 p = ivec2(pixel) & 3;
    int across = p.x ^ p.y;
    return float((across & 1) * 8 + (p.y & 1) * 4 + (across & 2) + (p.y >> 1)) / 16.0 + 1.0 / 32.0;
}

void main() {
    if (_Shown < 1.0 && _Shown <= screenDoor(gl_FragCoord.xy)) discard;
#ifdef OUTLINE
    fragColor = vColor;
#else
    fragColor = vColor * mainTexture(vUv);
    fragColor.rgb += vGlow;
#endif
#ifdef CUTOUT
    if (fragColor.a < 0.5) discard;
#endif
#ifdef DISSOLVE
    float left = texture(_DissolveTex, vDissolveUv).r * 0.998 + 0.001 - _Cutoff;
    if (left < 0.0) discard;
    fragColor.rgb = mix(vec3(1.0, 0.76, 0.29), fragColor.rgb, step(min(0.07, _Cutoff), left));
#endif
#ifdef FADE
    fragColor.a *= _Alpha;
#else
    fragColor.a = 1.0;
#endif
}
