// Unlit surfaces: vertex colour times texture times colour.
@property _Color 1 1 1 1
@property _TintColor 0.5 0.5 0.5 0.5

@shader "Unlit"
@pass

@shader "Unlit/Transparent" queue=3000
@pass blend=alpha cull=off

@shader "Unlit/Overlay" queue=4000
@pass blend=alpha cull=off depth=off

// The tint is doubled, so that mid grey leaves a particle as it is and white overdrives it.
@shader "Particles/Alpha Blended" queue=3000
@pass blend=alpha cull=off TINTED

@shader "Particles/Additive" queue=3000
@pass blend=add cull=off TINTED

@shader "Particles/Masked" queue=3000
@pass blend=alpha cull=off TINTED MASKED

// Soft round spots that need no texture.
@shader "Particles/Glow" queue=3000
@pass blend=add cull=off TINTED SPOT

@shader "Particles/Puff" queue=3000
@pass blend=alpha cull=off TINTED SPOT

// Crisp diamonds and dots that need no texture.
@shader "Particles/Shard" queue=3045
@pass blend=alpha cull=off TINTED SHARD

@shader "Particles/Drop" queue=3040
@pass blend=alpha cull=off TINTED DROP

@varying vec4 vColor
@varying vec2 vUv
@varying vec2 vMaskUv

@vertex
uniform vec4 _Color;
uniform vec4 _TintColor;
uniform vec4 _MaskTex_ST;

void main() {
    gl_Position = toClip(worldPosition());
    vUv = mainUv();
    vColor = aColor * _Color;
#ifdef MASKED
    vMaskUv = aUv * _MaskTex_ST.xy + _MaskTex_ST.zw;
#endif
#ifdef TINTED
    vColor *= 2.0 * _TintColor;
#endif
}

@fragment
uniform sampler2D _MaskTex;

void main() {
    fragColor = vColor * mainTexture(vUv);
#ifdef MASKED
    fragColor.a *= texture(_MaskTex, vMaskUv).a;
#endif
#ifdef SPOT
    vec2 fromCentre = vUv * 2.0 - 1.0;
    float falloff = max(0.0, 1.0 - dot(fromCentre, fromCentre));
    fragColor.a *= falloff * falloff;
#endif
#if defined(SHARD) || defined(DROP)
    vec2 offset = abs(vUv * 2.0 - 1.0);
#ifdef SHARD
    float reach = offset.x + offset.y;
#else
    float reach = length(offset);
#endif
    fragColor.a *= clamp((1.0 - reach) / fwidth(reach), 0.0, 1.0);
#endif
}
